/*
 * Checks that a preparation added to RowChecks runs a single time, though StartPreparing is called
 * by parallel loops and once more afterwards. The event is awaited because those calls may return
 * before the work is done.
 */
using QuillMoor.BrixApplication;

namespace Brix.Core.Tests.Definitions;

public sealed class RowChecksPreparationTests
{
    [Fact]
    public void A_preparation_runs_once_however_many_loads_start_it_at_once()
    {
        var runs = 0;
        using var done = new ManualResetEventSlim();
        RowChecks.AddPreparation(() =>
        {
            Interlocked.Increment(ref runs);
            done.Set();
        });

        Parallel.For(0, 8, _ => RowChecks.StartPreparing());
        Assert.True(done.Wait(TimeSpan.FromMinutes(1)));
        RowChecks.StartPreparing();

        Assert.Equal(1, Volatile.Read(ref runs));
    }
}
