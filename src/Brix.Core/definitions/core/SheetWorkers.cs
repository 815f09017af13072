using System.Runtime.ExceptionServices;

namespace QuillMoor.BrixApplication;

/// <summary>
/// Runs one job per sheet on the calling thread and a few pool threads. Sheets are independent, so the order
/// they run in does not matter; of the jobs that fail, the first by index is thrown, as a one-by-one run
/// would have stopped at it.
/// </summary>
public static class SheetWorkers
{
    // More helpers than this mostly wait on the type loader's locks.
    private const int MaxHelpers = 7;

    /// <summary>How many threads, the caller's among them, run <paramref name="count"/> jobs.</summary>
    public static int ThreadsFor(int count) => Math.Clamp(Math.Min(Environment.ProcessorCount, count), 1, MaxHelpers + 1);

    public static void Run(int count, Action<int> job)
    {
        ArgumentNullException.ThrowIfNull(job);
        var failures = new Exception?[count];
        var next = -1;
        void Drain()
        {
            int i;
            while ((i = Interlocked.Increment(ref next)) < count)
            {
                try
                {
                    job(i);
                }
                catch (Exception e)
                {
                    failures[i] = e;
                }
            }
        }

        var helpers = new Task[ThreadsFor(count) - 1];
        for (var h = 0; h < helpers.Length; h++)
        {
            helpers[h] = Task.Factory.StartNew(Drain, CancellationToken.None, TaskCreationOptions.DenyChildAttach, TaskScheduler.Default);
        }

        Drain();

        // A helper the pool has not started yet runs inline here and finds nothing left.
        Task.WaitAll(helpers);
        foreach (var failure in failures)
        {
            if (failure != null)
            {
                ExceptionDispatchInfo.Throw(failure);
            }
        }
    }
}
