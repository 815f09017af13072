
/*
 * Checks the counters, expiry and text table that PoolStreamBase keeps while LogEnabled is on. The
 * test moves a manual clock by hand, so every time in the result is exact.
 */
using Brix.Framework.Tests.Logging;
using QuillMoor.Common;
using QuillMoor.Pooler;

namespace Brix.Framework.Tests.Pools;
// Statistics are switched on process-wide, so this runs with the other tests that must run alone.
[Collection(LoggingCollection.Name)]
public class PoolStatisticsTests
{
    private sealed class Pool : PoolStreamBase
    {
        public Pool(string id, IFrameClock clock)
            : base(id, 0, 10f, 4, clock)
        {
        }

        /// <summary>
        /// AcquireIfExist gives null when the queue is empty; only then is an object created and
        /// reported through ModifyObjectForCreate.
        /// </summary>
        public object Take(string id)
        {
            var obj = AcquireIfExist<object>(id);
            if (obj == null)
            {
                obj = new object();
                ModifyObjectForCreate(obj, null);
            }

            return obj;
        }
    }

    [Fact]
    public void Tracked_pools_report_use_expiry_and_a_formatted_table()
    {
        var clock = new ManualFrameClock { RealtimeSinceStartup = 100 };
        PoolStreamBase.LogEnabled = true;
        Pool pool;
        try
        {
            // The unique id lets the test find its own entry in the process-wide statistics.
            pool = new Pool("StatsPool-" + Guid.NewGuid().ToString("N"), clock);
            var a = pool.Take("x");
            pool.Return(a, "x");
            clock.RealtimeSinceStartup = 105;
            // The queue holds only a, so this takes a again and the next Return is valid.
            pool.Take("x");
            pool.Return(a, "x");
            // The Take that created the object is not counted, only the reuse.
            Assert.Equal(1, pool.GetMetadata(a).AcquiredCount);
            Assert.Equal(105f, pool.GetMetadata(a).ReturnedTimestamp);

            // Eleven seconds after the last return at 105, long enough to count as expired.
            clock.RealtimeSinceStartup = 116;
            Assert.Equal(1, pool.GetExpiredObjects());
        }
        finally
        {
            PoolStreamBase.LogEnabled = false;
        }

        var stats = Assert.Single(PoolStreamBase.GetPoolsStats(), s => s.Id == pool.Stats.Id);
        Assert.Equal((1, 1, 1f), (stats.Created, stats.Reused, stats.ExpiredObjects));

        var table = PoolStreamBase.GetPoolsStatsFormatted(120);
        Assert.StartsWith("Time from start: 120\n", table);
        Assert.Contains("Created | Reused |  Time |   Time | Expired |  Size | Size  | Pool\n", table);
        // The 15 equals 120 minus 105, the time of the last Take and Return.
        Assert.Contains("      1 |      1 |    15 |     10 |       1 |     0 |     1 | " + pool.Stats.Id + "\n", table);
    }
}
