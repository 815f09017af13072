/*
 * Runs counting jobs through SheetWorkers.Run and checks that a failing job neither stops the
 * others nor hides which failure came first by index.
 */
using QuillMoor.BrixApplication;

namespace Brix.Core.Tests.Definitions;

public sealed class SheetWorkersTests
{
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 0 })]
    [InlineData(120, new int[0])]
    [InlineData(120, new[] { 77 })]
    [InlineData(120, new[] { 119, 4, 60 })]
    public void Every_job_runs_once_and_the_failure_with_the_lowest_index_is_thrown(int count, int[] failing)
    {
        var runs = new int[count];

        var e = Record.Exception(() => SheetWorkers.Run(count, i =>
        {
            // Jobs may run on several threads, so the count is raised atomically, and before the
            // throw, so that failing jobs are counted too.
            Interlocked.Increment(ref runs[i]);
            if (failing.Contains(i))
            {
                throw new InvalidDataException("job " + i);
            }
        }));

        Assert.All(runs, r => Assert.Equal(1, r));
        // With 119, 4 and 60 failing, "job 4" must surface, whichever failed first in time.
        Assert.Equal(failing.Length == 0 ? null : "job " + failing.Min(), e?.Message);
        Assert.True(failing.Length == 0 || e is InvalidDataException);
    }
}
