
/*
 * Checks how AsyncPool spreads the creation of list instances over frames. Tick leaves its timers
 * alone while no pool has requirements; otherwise it waits out Cooldown and fills at most
 * BatchSize instances. ListPool replaces real instances with counters.
 */
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Framework.Tests.Pools;

public class AsyncPoolTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own host before it builds
    /// scene objects.
    /// </summary>
    private readonly EngineHost _host = new();

    private sealed class ListPool : IAsyncScrollRectPool
    {
        public int Requests;
        public int Ready;
        public int Dispatches;

        public int NumberOfRequests => Requests;

        /// <summary>
        /// Requests not yet covered by a ready instance.
        /// </summary>
        public int NumberOfRequirements => Requests - Ready;

        public void FillPool() => Ready++;

        public void DispatchInstances()
        {
            Dispatches++;
            // The minimum keeps both counters from going negative: 3 ready and 7 requested leave 0
            // and 4.
            var taken = Math.Min(Ready, Requests);
            Ready -= taken;
            Requests -= taken;
        }
    }

    private AsyncPool Make(params IAsyncScrollRectPool[] pools)
    {
        var pool = new SceneObject("list").AddComponent<AsyncPool>();
        pool.Cooldown = 0.1f;
        pool.BatchSize = 3;
        pool.Pools = pools.ToList();
        return pool;
    }

    [Fact]
    public void Nothing_waiting_leaves_both_timers_unchanged()
    {
        var async = Make(new ListPool());
        async.SetOnOpenCooldown();
        var before = (async.CurrentCooldown, async.TimeToDispatch);
        async.Tick(0.033f);
        Assert.Equal(before, (async.CurrentCooldown, async.TimeToDispatch));
    }

    [Fact]
    public void Batches_come_once_per_cooldown_and_at_most_batch_size()
    {
        var list = new ListPool { Requests = 7 };
        var async = Make(list);
        var created = new List<int>();
        var total = 0;
        for (var frame = 0; frame < 12; frame++)
        {
            // Ready plus already dispatched gives the total created. Dispatching moves instances
            // between the two, so only FillPool changes the sum.
            var before = list.Ready + (7 - list.Requests);
            // Three ticks make 0.099 s, just short of the cooldown, so the fourth is the first
            // that can create.
            async.Tick(0.033f);
            var now = list.Ready + (7 - list.Requests);
            created.Add(now - before);
            total = now;
        }

        // Each batch waits a full cooldown of 0.1 s (four ticks of 0.033 s) and holds at most 3.
        Assert.Equal(new[] { 0, 0, 0, 3, 0, 0, 0, 3, 0, 0, 0, 1 }, created);
        Assert.Equal(7, total);
        Assert.Equal(0, list.Requests);
    }
}
