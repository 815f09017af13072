/*
 * Checks how an Animator moves between the states of a controller, writes clip values onto scene
 * objects and puts rest values back. Three tests share the controller built by Popup; the last one
 * builds its own rig whose rest values differ from the defaults. Each test creates an EngineHost
 * before its scene objects, assigns the controller, then alternates between setting parameters and
 * ticking by chosen steps, so that the assertions land on known points of a clip. Parameters show
 * their effect on the state at the next tick, while Rebind acts at once.
 */
using Brix.Engine.Animation;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Records the frame count along with each event, so a test can tell in which tick an event was
    /// sent and notice one that was sent twice.
    /// </summary>
    private sealed class Listener : Component, IAnimationEventReceiver
    {
        public List<string> Heard { get; } = [];

        public void OnAnimationEvent(AnimationEvent e) => Heard.Add(e.Name + "(" + e.Argument + ")@" + Host.Time.FrameCount);
    }

    // Idle loops; "open" plays a 1 s clip that scales 0 -> 1, fades a child in, shows a badge, shakes at 0.5 s,
    // then returns to idle by exit time. "close" from any state hides.
    private static AnimatorController Popup(Sprite sprite)
    {
        var c = new AnimatorController("popup");
        // The first state added is the one the animator enters by itself, as the tests find "idle"
        // current without any transition into it.
        var idle = c.AddState("idle", new AnimationClip("idle", 1, loop: true)
            .Add(AnimationTrack.Float("", AnimatedProperty.Rotation, (0, 0), (0.5f, 10), (1, 0))));
        // Track paths start at the object that holds the Animator: "" is that object, "body" its
        // child and "body/badge" the grandchild. Object names in a test must match these paths.
        var open = c.AddState("open", new AnimationClip("open", 1)
            .Add(AnimationTrack.Float("", AnimatedProperty.Scale, (0, 0), (1, 1)))
            .Add(AnimationTrack.Float("body", AnimatedProperty.Alpha, (0, 0), (0.5f, 1)))
            .Add(AnimationTrack.Active("body/badge", (0, false), (0.75f, true)))
            .Add(AnimationTrack.Sprite("body", (0, null), (0.9f, sprite)))
            .AddEvent(0.5f, "CameraShake", "0.3,0.5,10"));
        c.AddState("hidden", new AnimationClip("hidden", 0).Add(AnimationTrack.Float("", AnimatedProperty.Scale, (0, 0))));
        idle.To("open").When("open");
        open.To("idle").AfterExitTime();
        c.FromAnyState("hidden").When("close");
        // Unlike a trigger, a bool is not used up, so this condition still holds on later ticks
        // when "hidden" is already the current state.
        c.FromAnyState("hidden").When("isHidden", ConditionKind.IsTrue);
        return c;
    }

    [Fact]
    public void Trigger_plays_clip_over_properties_sends_events_and_returns_by_exit_time()
    {
        var host = new EngineHost();
        var sprite = Sprite.Whole("badge", new Texture("b.png", 4, 4));
        var root = new SceneObject("popup");
        var body = new SceneObject("body", root, rect: true);
        var image = body.AddComponent<Image>();
        var badge = new SceneObject("badge", body);
        var listener = root.AddComponent<Listener>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = Popup(sprite);
        host.TickFrames(5, 0.1f);
        Assert.Equal("idle", animator.CurrentState);
        Assert.Equal(10, root.Transform.LocalRotation, 3); // 0.5 s into the idle loop

        animator.SetTrigger("open");
        // The transition and the clip's advance happen in the same tick: at 0.25 s the scale is
        // 0.25 of the way from 0 to 1, and the alpha, which reaches 1 at 0.5 s, is at 0.5.
        host.Tick(0.25f);
        Assert.Equal("open", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("open"));
        Assert.Equal(0.25f, root.Transform.LocalScale.X, 3);
        Assert.Equal(0.5f, image.Colour.A, 3);
        Assert.False(badge.ActiveSelf);
        Assert.Empty(listener.Heard);
        host.Tick(0.25f);
        // Frame 7 is the five idle ticks plus the two since the trigger. The second lands exactly
        // on the event's time of 0.5 s, which counts as reached.
        Assert.Equal(["CameraShake(0.3,0.5,10)@7"], listener.Heard);
        // The clip is now at 0.8 s, past the badge key at 0.75 s but short of the sprite key at
        // 0.9 s. The next tick reaches 0.95 s, and the last one 1.1 s, beyond the exit time.
        host.Tick(0.3f);
        Assert.True(badge.ActiveSelf);
        Assert.Null(image.Sprite);
        host.Tick(0.15f);
        Assert.Same(sprite, image.Sprite);
        host.Tick(0.15f);
        Assert.Equal("idle", animator.CurrentState);
        Assert.Single(listener.Heard);
    }

    [Fact]
    public void Any_state_bool_holds_without_restarting_and_triggers_wait_until_used()
    {
        var host = new EngineHost();
        var root = new SceneObject("popup");
        var animator = root.AddComponent<Animator>();
        animator.Controller = Popup(Sprite.Whole("s", new Texture("s.png", 1, 1)));
        animator.SetBool("isHidden", true);
        host.Tick(0.1f);
        Assert.Equal("hidden", animator.CurrentState);
        host.Tick(0.1f);
        Assert.Equal("hidden", animator.CurrentState);
        Assert.Equal(0, animator.NormalizedTime); // a zero-length clip has no normalized time

        animator.SetTrigger("open"); // no transition from hidden: the trigger stays set
        host.Tick(0.1f);
        Assert.True(animator.IsTriggerSet("open"));
        animator.ResetTrigger("open");
        // The bool has to go false and the trigger has to be cleared before Play, or the next tick
        // would leave "idle" again for "hidden" or "open".
        animator.SetBool("isHidden", false);
        animator.Play("idle");
        host.Tick(0.1f);
        Assert.Equal("idle", animator.CurrentState);
        Assert.NotEqual(Animator.Id("open"), Animator.Id("close"));
    }

    [Fact]
    public void Disabled_or_inactive_animator_does_not_advance_and_rebind_restarts()
    {
        var host = new EngineHost();
        var root = new SceneObject("popup");
        var animator = root.AddComponent<Animator>();
        animator.Controller = Popup(Sprite.Whole("s", new Texture("s.png", 1, 1)));
        animator.SetTrigger("open");
        // Disabling before the first tick means the animator has not become ready, yet the trigger
        // set above is kept and is used in the first tick after enabling.
        animator.Enabled = false;
        host.TickFrames(3, 0.1f);
        Assert.False(animator.IsReady);
        Assert.Equal(0, animator.NormalizedTime);
        animator.Enabled = true;
        host.Tick(0.5f);
        Assert.Equal("open", animator.CurrentState);
        animator.Rebind();
        Assert.Equal("idle", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("open"));
    }

    [Fact]
    public void Rebind_puts_back_the_rest_pose_of_parts_that_a_later_state_moved_and_the_entry_state_never_keys()
    {
        var host = new EngineHost();
        var root = new SceneObject("rig");
        var body = new SceneObject("body", root);
        var head = new SceneObject("head", body);
        // A rotation of 5 and a height of 2 differ from the defaults of a new transform, so a
        // Rebind that merely reset to defaults would fail the checks below.
        body.Transform.LocalRotation = 5;
        head.Transform.LocalPosition = new System.Numerics.Vector3(0, 2, 0);
        var c = new AnimatorController("rig");
        var idle = c.AddState("idle", new AnimationClip("idle", 1, loop: true)
            .Add(AnimationTrack.Float("body/head", AnimatedProperty.PositionY, (0, 2), (0.5f, 2.2f), (1, 2))));
        c.AddState("dead", new AnimationClip("dead", 0.5f)
            .Add(AnimationTrack.Float("body", AnimatedProperty.Rotation, (0, 5), (0.5f, 84)))
            .Add(AnimationTrack.Float("body", AnimatedProperty.ScaleY, (0, 1), (0.5f, 0.6f)))
            .Add(AnimationTrack.Float("", AnimatedProperty.PositionX, (0, 0), (0.5f, 3))));
        idle.To("dead").When("dead");
        var animator = root.AddComponent<Animator>();
        animator.Controller = c;
        host.Tick(0.25f);
        animator.SetTrigger("dead");
        // One second of ticks runs well past the 0.5 s clip; as it does not loop, the body holds
        // its last key, 84.
        host.TickFrames(10, 0.1f);
        Assert.Equal(84, body.Transform.LocalRotation, 3);
        // No tick follows before Rebind, so the clip's own PositionX track cannot overwrite this
        // 7.
        root.Transform.LocalPosition = new System.Numerics.Vector3(7, 0, 0);

        animator.Rebind();

        Assert.Equal("idle", animator.CurrentState);
        Assert.Equal(5, body.Transform.LocalRotation, 3);
        Assert.Equal(1, body.Transform.LocalScale.Y, 3);
        Assert.Equal(2, head.Transform.LocalPosition.Y, 3);
        Assert.Equal(7, root.Transform.LocalPosition.X, 3); // the owner stays where its code put it
    }
}
