
/*
 * Drives DelayedCall with a hand-moved clock and checks when scheduled callbacks run, in what
 * order, and what kill, dispose and exceptions do to them. Callbacks append a label to the shared
 * trace list, so an assertion on that list checks both order and count. xUnit builds a new
 * instance of the class for each test, so clock, scheduler and trace start fresh. Time passes only
 * through Frame or a direct Update call.
 */
using QuillMoor.Common;

namespace Brix.Framework.Tests.Delayed;

public class DelayedCallTests
{
    private readonly ManualFrameClock _clock = new();
    private readonly DelayedCall _calls;
    private readonly List<string> _trace = new();

    public DelayedCallTests()
    {
        _calls = new DelayedCall(_clock);
    }

    /// <summary>
    /// The clock must move before Update runs: a next-frame task compares against the clock's
    /// frame, so updating first would still count as the frame it was scheduled in.
    /// </summary>
    private void Frame(float delta)
    {
        _clock.NextFrame(delta);
        _calls.Update(delta);
    }

    [Fact]
    public void Tasks_due_together_run_in_order_of_how_long_ago_they_became_due()
    {
        _calls.To(() => _trace.Add("1.0"), 1.0f);
        _calls.To(() => _trace.Add("0.5"), 0.5f);
        // One step of 2.0 makes both due: "0.5" is 1.5 seconds late and "1.0" only 1.0, so the
        // later-scheduled task runs first.
        Frame(2.0f);
        Assert.Equal(new[] { "0.5", "1.0" }, _trace);
    }

    [Fact]
    public void Next_frame_task_runs_before_timed_task_due_in_same_update()
    {
        _calls.To(() => _trace.Add("timed"), 0.1f);
        _calls.ToNextFrame(() => _trace.Add("next"));
        Frame(0.5f);
        Assert.Equal(new[] { "next", "timed" }, _trace);
    }

    [Fact]
    public void Next_frame_task_waits_for_a_later_frame_but_zero_second_task_does_not()
    {
        _calls.ToNextFrame(() => _trace.Add("next"));
        _calls.To(() => _trace.Add("zero"), 0f);
        _calls.Update(0.016f); // same frame as scheduling
        Assert.Equal(new[] { "zero" }, _trace);
        Frame(0.016f);
        Assert.Equal(new[] { "zero", "next" }, _trace);
    }

    [Fact]
    public void Task_scheduled_by_a_callback_runs_in_the_next_update()
    {
        // The inner task has zero delay yet must wait for the next Update, so a callback that
        // keeps rescheduling itself cannot trap one Update in an endless loop.
        _calls.To(() => { _trace.Add("a"); _calls.To(() => _trace.Add("b"), 0f); }, 0f);
        Frame(0.1f);
        Assert.Equal(new[] { "a" }, _trace);
        Frame(0.1f);
        Assert.Equal(new[] { "a", "b" }, _trace);
        Assert.Equal(0, _calls.PendingCount);
    }

    [Fact]
    public void Kill_without_completion_drops_and_with_completion_runs_once()
    {
        var dropped = _calls.To(() => _trace.Add("dropped"), 1f)!;
        var completed = _calls.To(() => _trace.Add("completed"), 1f)!;
        dropped.Kill(false);
        completed.Kill(true);
        // The first kill settles a task's fate: a repeated completing kill adds no second run, and
        // a completing kill after a dropping one does not revive the callback.
        completed.Kill(true);
        dropped.Kill(true);
        Frame(5f);
        Frame(5f);
        Assert.Equal(new[] { "completed" }, _trace);
        Assert.Equal(0, _calls.PendingCount);
    }

    [Fact]
    public void Killing_a_completed_task_does_nothing()
    {
        var task = _calls.To(() => _trace.Add("x"), 0f)!;
        Frame(0.1f);
        task.Kill(true);
        Assert.Equal(new[] { "x" }, _trace);
    }

    [Fact]
    public void After_dispose_nothing_is_scheduled_and_nothing_pending_runs()
    {
        _calls.To(() => _trace.Add("pending"), 0.1f);
        _calls.Dispose();
        Assert.Null(_calls.To(() => _trace.Add("late"), 0f));
        Assert.Null(_calls.ToNextFrame(() => _trace.Add("late")));
        Frame(1f);
        Assert.Empty(_trace);
    }

    [Fact]
    public void Throwing_callback_runs_once_and_later_due_tasks_complete_next_update()
    {
        var throws = 0;
        _calls.To(() => { throws++; throw new InvalidOperationException(); }, 0.1f);
        _calls.To(() => _trace.Add("after"), 0.2f);

        // The throwing task is the more overdue (0.9 against 0.8), so it runs first and its
        // exception leaves Update before "after" is reached. It must not stay queued, or the next
        // frame would throw again.
        Assert.Throws<InvalidOperationException>(() => Frame(1f));
        Assert.Empty(_trace);
        Frame(0.1f);
        Frame(0.1f);

        Assert.Equal(1, throws);
        Assert.Equal(new[] { "after" }, _trace);
        Assert.Equal(0, _calls.PendingCount);
    }

    [Fact]
    public void Timer_task_completes_on_the_owners_update_and_killed_one_never_does()
    {
        // A zero-second platform wait is already complete, so the timer has queued its completion here;
        // nothing runs until the owner's update.
        _calls.ToTask(() => _trace.Add("timer"), 0f);
        var killed = _calls.ToTask(() => _trace.Add("killed"), 0f)!;
        // The kill comes after the completion is already queued, so the owner's Update has to
        // honour a kill made between queueing and running.
        killed.Kill(false);
        Assert.Empty(_trace);

        Frame(0.01f);

        Assert.Equal(new[] { "timer" }, _trace);
    }
}
