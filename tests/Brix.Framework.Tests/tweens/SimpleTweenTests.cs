/*
 * Exercises SimpleTween without a host: time moves only when a test calls Update with a step in
 * seconds. The tests fix when delays end, how progress is reported, and what happens to tweens
 * that are killed, created in callbacks or ended by an exception. They also check pooling and
 * disposal, and finally the two Expo easing equations.
 */
namespace Brix.Framework.Tests.Tweens;

public class SimpleTweenTests
{
    /// <summary>
    /// The sums are 0.2, 0.4 and 0.6, so 0.5 is first passed in the third update. The fourth must
    /// not call again.
    /// </summary>
    [Fact]
    public void Delayed_call_of_half_a_second_runs_in_the_third_update_of_0_2()
    {
        var tweens = new SimpleTween();
        var calls = 0;
        tweens.DelayedCall(0.5f, () => calls++);
        tweens.Update(0.2f);
        tweens.Update(0.2f);
        Assert.Equal(0, calls);
        tweens.Update(0.2f);
        Assert.Equal(1, calls);
        tweens.Update(0.2f);
        Assert.Equal(1, calls);
        Assert.Equal(0, tweens.Count);
    }

    /// <summary>
    /// Nothing is reported during the delay. Progress is not clamped, so the callback receives 1.25
    /// and has to limit it itself if overshoot matters.
    /// </summary>
    [Fact]
    public void Delay_then_progress_and_overshoot_past_one()
    {
        var tweens = new SimpleTween();
        var seen = new List<float>();
        tweens.Tween("Default", null, 1f, seen.Add).SetDelay(1f);
        tweens.Update(0.5f);
        tweens.Update(0.5f); // delay runs out: the whole step counts
        tweens.Update(0.25f);
        tweens.Update(0.5f);
        Assert.Equal(new[] { 0.5f, 0.75f, 1.25f }, seen);
    }

    /// <summary>
    /// The first tween has already been updated and the second has not, yet both must be killed.
    /// Only the one with another target completes, adding 10.
    /// </summary>
    [Fact]
    public void Kill_by_target_marks_running_and_new_tweens_and_skips_completions()
    {
        var tweens = new SimpleTween();
        var target = new object();
        var calls = 0;
        tweens.Tween("Default", target, 1f, null).OnComplete(() => calls++);
        tweens.Update(0.1f);
        tweens.Tween("Default", target, 0.1f, null).OnComplete(() => calls++);
        var other = tweens.Tween("Default", new object(), 0.1f, null).OnComplete(() => calls += 10);
        tweens.Kill(target);
        tweens.Update(1f);
        Assert.Equal(10, calls);
        Assert.Equal(0, tweens.Count);
    }

    /// <summary>
    /// Even a zero delay waits for the next update, so a callback that schedules itself again
    /// cannot trap one Update in an endless loop.
    /// </summary>
    [Fact]
    public void Tween_created_in_a_callback_first_advances_next_update()
    {
        var tweens = new SimpleTween();
        var trace = new List<string>();
        tweens.DelayedCall(0f, () =>
        {
            trace.Add("first");
            tweens.DelayedCall(0f, () => trace.Add("second"));
        });
        tweens.Update(0.1f);
        Assert.Equal(new[] { "first" }, trace);
        tweens.Update(0.1f);
        Assert.Equal(new[] { "first", "second" }, trace);
    }

    /// <summary>
    /// Dividing the step by a zero duration would give infinity; the callback must get exactly 1.
    /// </summary>
    [Fact]
    public void Zero_duration_gives_progress_one()
    {
        var tweens = new SimpleTween();
        var seen = new List<float>();
        tweens.Tween("Default", null, 0f, seen.Add);
        tweens.Update(0.016f);
        Assert.Equal(new[] { 1f }, seen);
    }

    [Fact]
    public void Throwing_completion_runs_once_and_the_rest_complete_next_update()
    {
        var tweens = new SimpleTween();
        var throws = 0;
        var later = 0;
        tweens.DelayedCall(0.1f, () => { throws++; throw new InvalidOperationException(); });
        tweens.DelayedCall(0.1f, () => later++);
        // The exception leaves Update before the second call has run. The next update must
        // complete that one without repeating the one that threw.
        Assert.Throws<InvalidOperationException>(() => tweens.Update(0.2f));
        tweens.Update(0.2f);
        tweens.Update(0.2f);
        Assert.Equal(1, throws);
        Assert.Equal(1, later);
        Assert.Equal(0, tweens.Count);
    }

    /// <summary>
    /// A finished tween returns to the pool and is handed out again, so a reference kept after
    /// completion may already stand for a later call.
    /// </summary>
    [Fact]
    public void Instances_are_reused_from_the_pool()
    {
        var tweens = new SimpleTween();
        var first = tweens.DelayedCall(0f, () => { });
        tweens.Update(0.1f);
        var second = tweens.DelayedCall(0f, () => { });
        Assert.Same(first, second);
        Assert.Equal(1, tweens.Pool.Stats.Created);
        Assert.Equal(1, tweens.Pool.Stats.Reused);
    }

    /// <summary>
    /// Dispose drops the waiting call, and later calls to Update and Kill must not throw.
    /// </summary>
    [Fact]
    public void After_dispose_updates_and_kills_do_nothing()
    {
        var tweens = new SimpleTween();
        var calls = 0;
        tweens.DelayedCall(0f, () => calls++);
        tweens.Dispose();
        tweens.Update(1f);
        tweens.Kill(new object());
        Assert.Equal(0, calls);
    }

    /// <summary>
    /// Start 5, change 10, duration 1: halfway gives 5 + 10 * 2^-5 = 5.3125. At time 0 the power
    /// formula alone would give about 5.0098, so the exact 5 needs its own case.
    /// </summary>
    [Theory]
    [InlineData(0f, 5.0)]
    [InlineData(1f, 15.0)]
    [InlineData(0.5f, 5.3125)]
    public void Expo_ease_in(float t, double expected) => Assert.Equal(expected, Equations.ExpoEaseIn(t, 5f, 10f, 1f), 6);

    /// <summary>
    /// Mirrors the ease-in: halfway gives 5 + 10 * (1 - 2^-5) = 14.6875, and here the end must be
    /// exactly 15.
    /// </summary>
    [Theory]
    [InlineData(1f, 15.0)]
    [InlineData(0f, 5.0)]
    [InlineData(0.5f, 14.6875)]
    public void Expo_ease_out(float t, double expected) => Assert.Equal(expected, Equations.ExpoEaseOut(t, 5f, 10f, 1f), 6);
}
