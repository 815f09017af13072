/*
 * Holds queued calculations open with completion sources, so a test decides when a slot frees and
 * can check what the queue does next. The calculations report back through semaphores and
 * concurrent queues, and the waits for a start or a refusal are bounded by Limit, so a stuck queue
 * fails a test instead of hanging it. Snapshot is compared as a triple whose first number is the
 * waiting calculations and whose second is the running ones. The tests cover start order, a
 * throwing calculation, the cap on waiting ones, and stopping.
 */
using System.Collections.Concurrent;
using Brix.Server.Hosting;
using Brix.Server.Tests.Support;

namespace Brix.Server.Tests.Unit;

public sealed class OfflineCalculationQueueTests
{
    private static readonly TimeSpan Limit = Patience.Limit;

    [Fact]
    public async Task Seven_calculations_with_five_slots_run_five_and_start_the_rest_in_arrival_order_as_slots_free()
    {
        var failures = new List<Exception>();
        await using var queue = new OfflineCalculationQueue(5, failures.Add);
        // With asynchronous continuations SetResult returns at once; otherwise the rest of the
        // held calculation could run inline on the test's thread.
        var gates = Enumerable.Range(0, 7).Select(_ => new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)).ToArray();
        var started = new System.Collections.Concurrent.ConcurrentQueue<int>();
        var startedSignal = new SemaphoreSlim(0);
        for (var i = 0; i < 7; i++)
        {
            // The lambda needs its own copy: a for loop has one variable for all its rounds, so a
            // late start would read a later i, up to 7, which is past the end of gates.
            var id = i;
            Assert.True(queue.TryEnqueue(async () =>
            {
                started.Enqueue(id);
                startedSignal.Release();
                await gates[id].Task;
            }));
        }

        for (var i = 0; i < 5; i++)
        {
            Assert.True(await startedSignal.WaitAsync(Limit));
        }

        // Seven queued less five slots leaves two waiting.
        Assert.Equal((2, 5, 0), queue.Snapshot());
        // Sorted first, because five calculations starting together may record themselves in any
        // order.
        Assert.Equal([0, 1, 2, 3, 4], started.Order().ToArray());

        gates[3].SetResult();
        Assert.True(await startedSignal.WaitAsync(Limit));
        // Gate 3 frees the slot, but the oldest waiting calculation, 5, takes it. Single also
        // proves that one freed slot started one calculation and not two.
        Assert.Equal(5, started.Skip(5).Single());
        Assert.Equal((1, 5, 0), queue.Snapshot());

        gates[0].SetResult();
        Assert.True(await startedSignal.WaitAsync(Limit));
        Assert.Equal(6, started.Skip(6).Single());

        // Gates 3 and 0 are already set, so TrySetResult is needed; SetResult would throw on them.
        foreach (var gate in gates)
        {
            gate.TrySetResult();
        }

        Assert.Empty(failures);
    }

    [Fact]
    public async Task A_calculation_that_throws_frees_its_slot_and_is_reported()
    {
        var failures = new System.Collections.Concurrent.ConcurrentQueue<Exception>();
        await using var queue = new OfflineCalculationQueue(1, failures.Enqueue);
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // The delegate throws before it returns a task, so the queue has to guard the call itself
        // and not just the await.
        Assert.True(queue.TryEnqueue(() => throw new InvalidOperationException("boom")));
        Assert.True(queue.TryEnqueue(() =>
        {
            done.SetResult();
            return Task.CompletedTask;
        }));
        await done.Task.WaitAsync(Limit);
        // With one slot, the second calculation runs after the first has given its slot up. The
        // failure is read right after that, so it must be reported before the slot is handed on.
        Assert.Equal("boom", Assert.Single(failures).Message);
    }

    [Fact]
    public async Task A_full_queue_refuses_more_until_a_calculation_starts()
    {
        // maxQueued counts waiting calculations and not the running one: one running and two
        // waiting fit, and the fourth is refused.
        await using var queue = new OfflineCalculationQueue(1, _ => { }, maxQueued: 2);
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var started = new SemaphoreSlim(0);
        Func<Task> blocked = async () =>
        {
            started.Release();
            await gate.Task;
        };
        Assert.True(queue.TryEnqueue(blocked));
        // The first calculation must have left the waiting line before more are added, or it could
        // take up one of the two places.
        Assert.True(await started.WaitAsync(Limit));
        Assert.True(queue.TryEnqueue(blocked));
        Assert.True(queue.TryEnqueue(blocked));
        Assert.False(queue.TryEnqueue(blocked));
        Assert.Equal((2, 1, 0), queue.Snapshot());

        gate.SetResult();
        // The one gate releases all three calculations. Two more starts mean that nothing waits
        // any longer, so there is room again.
        Assert.True(await started.WaitAsync(Limit));
        Assert.True(await started.WaitAsync(Limit));
        Assert.True(queue.TryEnqueue(() => Task.CompletedTask));
    }

    /// <summary>
    /// The two cases hold the slot in different ways: true blocks the thread, as computing does,
    /// and false awaits, as sending a result does. Stopping must wait for both.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Stopping_refuses_the_waiting_calculations_and_waits_for_the_running_one(bool isCalculating)
    {
        var failures = new ConcurrentQueue<Exception>();
        await using var queue = new OfflineCalculationQueue(1, failures.Enqueue);
        var calculation = new ManualResetEventSlim();
        var post = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var runningStarted = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var finished = false;
        Assert.True(queue.TryEnqueue(async () =>
        {
            runningStarted.SetResult();
            if (isCalculating)
            {
                calculation.Wait(Limit);
            }
            else
            {
                await post.Task;
            }

            finished = true;
        }));
        await runningStarted.Task.WaitAsync(Limit);

        var ran = new ConcurrentQueue<int>();
        var refused = new ConcurrentQueue<int>();
        var refusedSignal = new SemaphoreSlim(0);
        for (var i = 1; i <= 2; i++)
        {
            var id = i;
            // The second delegate is called in place of the first when the queue stops before the
            // calculation had its turn.
            Assert.True(queue.TryEnqueue(
                () =>
                {
                    ran.Enqueue(id);
                    return Task.CompletedTask;
                },
                () =>
                {
                    refused.Enqueue(id);
                    refusedSignal.Release();
                    return Task.CompletedTask;
                }));
        }

        // Not awaited here, since it cannot complete while the first calculation is held. The
        // refusal on the next line shows that the queue closes before StopAsync returns its task.
        var stopped = queue.StopAsync();
        Assert.False(queue.TryEnqueue(() => Task.CompletedTask));
        Assert.True(await refusedSignal.WaitAsync(Limit));
        Assert.True(await refusedSignal.WaitAsync(Limit));
        Assert.False(stopped.IsCompleted);

        // Both are released, whichever of them this case waits on.
        calculation.Set();
        post.SetResult();
        await stopped.WaitAsync(Limit);
        Assert.True(finished);
        Assert.Equal([1, 2], refused);
        Assert.Empty(ran);
        // The third number, 0 in the snapshots of the other tests, is 1 once the queue has
        // stopped.
        Assert.Equal((0, 0, 1), queue.Snapshot());
        Assert.Empty(failures);
    }
}
