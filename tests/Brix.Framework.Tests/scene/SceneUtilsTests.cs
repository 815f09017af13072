
/*
 * Checks scene-object helpers, looping transform tweens and tween-based delayed calls against a
 * hand-ticked EngineHost. Helpers that act at once are asserted directly, while deferred
 * destruction and tweens need frames in between. Several tests end by destroying, hiding or
 * disposing, to prove that nothing keeps running afterwards.
 */
using System.Numerics;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Ui;

namespace Brix.Framework.Tests.Scene;

public class SceneUtilsTests
{
    /// <summary>
    /// Built anew for each test by xUnit, so the tween count checked below starts without tweens
    /// from other tests.
    /// </summary>
    private readonly EngineHost _host = new();

    /// <summary>
    /// Position is kept in world space: under a parent at (1, 1, 0) the copy still stands at (5, 6,
    /// 0). The template's scale of 3 is not kept but reset to one.
    /// </summary>
    [Fact]
    public void Instantiated_template_keeps_world_placement_with_unit_scale()
    {
        var template = new SceneObject("Template");
        template.Transform.Position = new Vector3(5, 6, 0);
        template.Transform.LocalScale = new Vector3(3, 3, 1);
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(1, 1, 0);

        var copy = SceneObjectUtils.InstantiateTemplate(parent, template);

        Assert.Same(parent, copy.Parent);
        Assert.Equal(new Vector3(5, 6, 0), copy.Transform.Position);
        Assert.Equal(Vector3.One, copy.Transform.LocalScale);
    }

    [Fact]
    public void Destroy_children_removes_them_at_the_end_of_the_frame()
    {
        var parent = new SceneObject("parent");
        new SceneObject("a", parent);
        new SceneObject("b", parent);
        SceneObjectUtils.DestroyChildren(parent);
        // Destruction is deferred, so the child count is read only after a frame has run.
        _host.TickFrames(1);
        Assert.Equal(0, parent.ChildCount);
    }

    [Fact]
    public void Click_listener_replaces_all_others()
    {
        var button = new SceneObject("button", (SceneObject?)null, rect: true).AddComponent<Button>();
        var calls = new List<string>();
        // Added directly on the event rather than through the helper, to show that
        // SetOnClickListener clears listeners it did not add itself.
        button.OnClick.AddListener(() => calls.Add("old"));
        SceneObjectUtils.SetOnClickListener(button, () => calls.Add("new"));
        button.Press();
        SceneObjectUtils.RemoveOnClickListener(button);
        // The second press must add nothing, so "new" appears only once in the list.
        button.Press();
        Assert.Equal(new[] { "new" }, calls);
    }

    /// <summary>
    /// With 0.05 second frames a 0.5 second leg takes 10 frames, so 60 frames cover six legs. The
    /// highest Y must come near the offset of 2.
    /// </summary>
    [Fact]
    public void Movement_loops_around_its_start_and_stops_when_destroyed()
    {
        var obj = new SceneObject("mover");
        obj.Transform.LocalPosition = new Vector3(1, 0, 0);
        var movement = obj.AddComponent<TweenMovement>();
        movement.Offset = new Vector3(0, 2, 0);
        movement.Duration = 0.5f;
        var ys = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            _host.TickFrames(1, 0.05f);
            ys.Add(obj.Transform.LocalPosition.Y);
        }

        Assert.InRange(ys.Max(), 1.9f, 2.0001f);
        // The first 10 samples are skipped because they include the start, where Y is low anyway.
        // A low value after them proves the object came back.
        Assert.InRange(ys.Skip(10).Min(), -0.0001f, 0.1f);
        obj.Destroy(now: true);
        _host.TickFrames(5, 0.05f);
        // A destroyed object must take its endless tween with it, or the host would go on driving
        // a dead transform.
        Assert.Equal(0, _host.Tweens.Count);
    }

    [Fact]
    public void Rotation_pauses_and_resumes()
    {
        var obj = new SceneObject("spinner");
        var rotation = obj.AddComponent<TweenRotation>();
        // Incremental loops with linear easing keep the angle moving steadily, so five frames
        // after resuming it must differ from the paused one.
        rotation.LoopType = Brix.Engine.Tweens.LoopType.Incremental;
        rotation.Ease = Brix.Engine.Tweens.Ease.Linear;
        _host.TickFrames(5, 0.1f);
        rotation.Pause();
        var paused = obj.Transform.LocalRotation;
        _host.TickFrames(5, 0.1f);
        Assert.Equal(paused, obj.Transform.LocalRotation);
        rotation.Play();
        _host.TickFrames(5, 0.1f);
        Assert.NotEqual(paused, obj.Transform.LocalRotation);
        rotation.Hide();
        Assert.False(obj.ActiveSelf);
        rotation.Show();
        Assert.True(obj.ActiveSelf);
    }

    /// <summary>
    /// Both calls are due after 0.1 seconds and the frames cover 0.2. A result of 1 rather than 11
    /// shows that the killed call stayed silent.
    /// </summary>
    [Fact]
    public void Delayed_call_on_an_engine_tween_completes_once_and_kill_silences_it()
    {
        var calls = new DelayedCall();
        var ran = 0;
        calls.ToTween(() => ran++, 0.1f, _host);
        var killed = calls.ToTween(() => ran += 10, 0.1f, _host)!;
        killed.Kill(false);
        _host.TickFrames(10, 0.02f);
        Assert.Equal(1, ran);
        calls.Dispose();
        // After Dispose even a call with zero delay must not run, so the count stays at 1.
        calls.ToTween(() => ran++, 0f, _host);
        _host.TickFrames(3, 0.02f);
        Assert.Equal(1, ran);
    }
}
