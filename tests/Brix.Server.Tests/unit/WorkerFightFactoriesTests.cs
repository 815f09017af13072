/*
 * Checks how WorkerFightFactories.For reuses its result: the same thread and model get the same
 * instance, while another thread or another model gets a different one.
 */
using Brix.Server.Calculators;
using QuillMoor.BrixApplication;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Server.Tests.Unit;

public sealed class WorkerFightFactoriesTests
{
    [Fact]
    public void A_thread_keeps_its_pools_for_one_model_and_never_shares_them()
    {
        var first = new DefinitionsModel(new DefinitionStorage(), false);
        var second = new DefinitionsModel(new DefinitionStorage(), false);
        var kept = WorkerFightFactories.For(first);
        Assert.Same(kept, WorkerFightFactories.For(first));

        FightFactories? other = null;
        var thread = new Thread(() => other = WorkerFightFactories.For(first));
        thread.Start();
        // Waiting for the thread to end guarantees that its assignment to the captured variable is
        // visible to the asserts below.
        thread.Join();
        Assert.NotNull(other);
        Assert.NotSame(kept, other);

        // Buff data comes from a model's rows: another model gets new pools.
        Assert.NotSame(kept, WorkerFightFactories.For(second));
    }
}
