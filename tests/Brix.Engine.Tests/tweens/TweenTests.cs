/*
 * Checks tweens by ticking a host by hand and reading the animated value between ticks. A tween is
 * created through an extension on its target or through To with a getter and setter, configured by
 * chained calls, and then advanced by the host's ticks. Its start value is read when its delay is
 * over, not at creation. The tests cover easing, looping, killing, pausing, time scales and
 * failing setters.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;

namespace Brix.Engine.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so tweens and time scale do
    /// not leak from one case to another.
    /// </summary>
    private readonly EngineHost _host = new();

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f, 1f)]
    public void Eases_match_their_curves(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
        // The ends are compared without tolerance. The plain InExpo curve, 2^(10(t - 1)), gives
        // about 0.001 at 0, so the ends have to be exact in their own right.
        Assert.Equal(0, Easing.Evaluate(ease, 0));
        Assert.Equal(1, Easing.Evaluate(ease, 1));
    }

    [Fact]
    public void Start_value_is_read_when_the_delay_ends_so_chained_tweens_follow_on()
    {
        var t = new SceneObject("o").Transform;
        var completed = new List<string>();
        t.MoveLocalX(100, 1).SetEase(Ease.Linear).OnComplete(() => completed.Add("first"));
        t.MoveLocalX(0, 1).SetDelay(1).SetEase(Ease.Linear).OnComplete(() => completed.Add("second"));
        // Five ticks of 0.1 make half of the first second, hence 50 below; this tick already
        // counts towards the time.
        _host.Tick(0.1f); // both join: the first moves, the second waits
        _host.TickFrames(4, 0.1f);
        Assert.Equal(50, t.LocalPosition.X, 3);
        _host.TickFrames(5, 0.1f);
        Assert.Equal(100, t.LocalPosition.X, 3);
        Assert.Equal(["first"], completed);
        _host.TickFrames(5, 0.1f);
        Assert.Equal(50, t.LocalPosition.X, 3); // the second started from 100, not from 0
        // Five ticks would reach two seconds; the sixth keeps rounding in the summed steps from
        // leaving the tween just short of its end.
        _host.TickFrames(6, 0.1f);
        Assert.Equal(0, t.LocalPosition.X, 3);
        Assert.Equal(["first", "second"], completed);
        Assert.Equal(0, _host.Tweens.Count);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2.5f, 50)]
    [InlineData(LoopType.Yoyo, 1.5f, 50)]
    [InlineData(LoopType.Yoyo, 2f, 0)]
    [InlineData(LoopType.Incremental, 2.5f, 250)]
    public void Loops(LoopType type, float seconds, float expected)
    {
        var value = 0f;
        // Loops of -1 run without end. After 2.5 loops Restart is halfway through a fresh pass at
        // 50, while Incremental has kept two full passes and stands at 200 + 50. Yoyo is halfway
        // back at 1.5 and home again at 2.
        _host.Tweens.To(() => value, v => value = v, 100, 1).SetEase(Ease.Linear).SetLoops(-1, type);
        // A tick of zero length lets the tween join and read its start before time is counted.
        _host.Tick(0);
        _host.TickSeconds(seconds, 0.25f);
        Assert.Equal(expected, value, 3);
    }

    [Fact]
    public void Two_yoyo_loops_end_at_the_start_and_complete_once()
    {
        var value = 10f;
        var done = 0;
        // Two passes of 0.5 s take one second, and 12 ticks run past it. OnComplete fires for the
        // whole tween, not once per pass.
        _host.Tweens.To(() => value, v => value = v, 20, 0.5f).SetLoops(2, LoopType.Yoyo).OnComplete(() => done++);
        _host.TickFrames(12, 0.1f);
        Assert.Equal(10, value, 4);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Kill_rules_destroyed_target_pause_and_time_scale()
    {
        var obj = new SceneObject("o");
        var group = obj.AddComponent<CanvasGroup>();
        var completes = 0;
        var fade = group.FadeTo(0, 1).OnComplete(() => completes++);
        var move = obj.Transform.MoveLocalX(10, 1);
        _host.Tick(0.5f);
        // Killing with complete jumps to the end value and raises OnComplete. The match is by
        // target: the move belongs to the transform, so it survives although both sit on the same
        // object.
        Assert.Equal(1, _host.Tweens.KillTarget(group, complete: true));
        Assert.Equal(0, group.Alpha);
        Assert.Equal(1, completes);
        Assert.True(move.IsActive);

        move.Pause();
        _host.Tick(0.2f);
        var paused = obj.Transform.LocalPosition.X;
        _host.Tick(0.2f);
        Assert.Equal(paused, obj.Transform.LocalPosition.X);
        move.Play();
        // A tween whose target is destroyed ends at the next tick without counting as complete.
        obj.Destroy();
        _host.Tick(0.1f);
        Assert.False(move.IsActive);
        Assert.False(move.IsComplete);

        var value = 0f;
        // With the host's time scale at 0 no tween time passes, so even a 0.1 s tween leaves the
        // value at its start.
        _host.Time.TimeScale = 0;
        _host.Tweens.To(() => value, v => value = v, 1, 0.1f);
        _host.TickFrames(5);
        Assert.Equal(0, value);
        _host.Time.TimeScale = 1;
        // The tween's own scale multiplies the tick: 0.05 * 10 is half of its one second, so a
        // linear value lands near 0.5.
        _host.Tweens.To(() => value, v => value = v, 1, 1).SetTimeScale(10).SetEase(Ease.Linear);
        _host.Tick(0.05f);
        Assert.True(value > 0.4f);
    }

    [Fact]
    public void Speed_based_zero_duration_and_shake_end_where_expected()
    {
        var t = new SceneObject("o").Transform;
        // Speed-based, the second argument is units per second and not a duration. The distance is
        // the length of (30, 40), which is 50, so it takes 0.5 s or five ticks.
        t.MoveLocalTo(new Vector3(30, 40, 0), 100).SetSpeedBased().SetEase(Ease.Linear); // 50 units at 100/s
        _host.TickFrames(5, 0.1f);
        Assert.Equal(new Vector3(30, 40, 0), t.LocalPosition);

        long coins = 5;
        var updates = 0;
        // With no duration the first tick writes the end value and raises a single update.
        _host.Tweens.To(() => coins, v => coins = v, 12, 0).OnUpdate(() => updates++);
        _host.Tick(0.01f);
        Assert.Equal(12, coins);
        Assert.Equal(1, updates);

        var moved = false;
        // Without fade-out the shake keeps its strength to the end, so the exact return to the
        // start comes from restoring the position and not from the swing dying down.
        t.ShakePosition(0.5f, new Vector3(10, 0, 0), randomness: 0, fadeOut: false).OnUpdate(() => moved |= t.LocalPosition.X != 30);
        _host.TickFrames(10, 0.1f);
        Assert.True(moved);
        Assert.Equal(new Vector3(30, 40, 0), t.LocalPosition);
    }

    [Fact]
    public void Exception_in_a_setter_kills_only_that_tween()
    {
        // A unique text in the exception lets the capture pick out this test's entry from whatever
        // else is logged.
        var marker = Guid.NewGuid().ToString("N");
        using var log = new LogCapture(marker);
        var ok = 0f;
        // The failing tween is registered before the good one, so progress in the good one shows
        // that the exception did not stop the update. One log entry after three frames shows that
        // the failing setter was not called again.
        var bad = _host.Tweens.To(() => 0f, _ => throw new InvalidOperationException(marker), 1, 1);
        var good = _host.Tweens.To(() => ok, v => ok = v, 1, 1);
        _host.TickFrames(3);
        Assert.False(bad.IsActive);
        Assert.True(good.IsActive);
        Assert.True(ok > 0);
        Assert.Single(log.Entries);
    }
}
