
/*
 * Runs scene components under xUnit against an EngineHost whose frames are ticked by hand, so
 * elapsed time is exactly frame count times step. Most tests build a SceneObject, attach the
 * component, tick or update, then read the state left behind. The colour-fade tests bypass the
 * host and call Update on their own SimpleTween. The hex colour tests at the end need no scene at
 * all.
 */
using System.Collections;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using Plugins.QuillMoor.Common;
using QuillMoor.Common;

namespace Brix.Framework.Tests.Scene;

public class SceneComponentsTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, and this initialiser runs before the
    /// test body, so a host exists before the first SceneObject is made.
    /// </summary>
    private readonly EngineHost _host = new();

    public sealed class CountingApp : CommonApplication
    {
        /// <summary>
        /// Counts calls to TickUpdate, so a test can compare it with the number of frames ticked.
        /// </summary>
        public int Ticks;

        public override void TickUpdate()
        {
            Ticks++;
            base.TickUpdate();
        }
    }

    /// <summary>
    /// Three frames must give exactly three ticks, so neither creating the application nor a second
    /// update path may add one.
    /// </summary>
    [Fact]
    public void Application_component_creates_its_application_survives_loads_and_ticks_it()
    {
        var obj = new SceneObject("Root");
        var component = obj.AddComponent<ApplicationComponent<CountingApp>>();
        _host.TickFrames(3);
        Assert.Equal(3, component.Application!.Ticks);
        Assert.Same(_host.Scenes.PersistentScene, obj.Scene);
    }

    [Fact]
    public void Routine_starter_runs_routines_on_a_kept_object()
    {
        // One step lies on each side of the yield, so reaching 2 proves the routine was resumed.
        // The result does not tell whether the first half runs inside StartRoutine or in the first
        // frame.
        var steps = 0;
        IEnumerator Body()
        {
            steps++;
            yield return null;
            steps++;
        }

        ((IRoutineStarter)RoutineStarter.Instance).StartRoutine(Body());
        Assert.Same(RoutineStarter.Instance, RoutineStarter.Instance);
        _host.TickFrames(2);
        Assert.Equal(2, steps);
    }

    /// <summary>
    /// 2560x1080 is about 2.37 wide and expects 1 (match height); 1024x768 is about 1.33 and
    /// expects 0 (match width). The screen is set before each matcher is attached and no frame is
    /// ticked, so the choice must be made on attaching.
    /// </summary>
    [Fact]
    public void Canvas_aspect_matcher_matches_height_on_wide_windows()
    {
        _host.Screen.Set(2560, 1080);
        var wide = new SceneObject("wide", (SceneObject?)null, rect: true);
        var wideScaler = wide.AddComponent<CanvasScaler>();
        wide.AddComponent<CanvasAspectMatcher>();

        _host.Screen.Set(1024, 768);
        var narrow = new SceneObject("narrow", (SceneObject?)null, rect: true);
        var narrowScaler = narrow.AddComponent<CanvasScaler>();
        narrow.AddComponent<CanvasAspectMatcher>();

        Assert.Equal(1f, wideScaler.MatchWidthOrHeight);
        Assert.Equal(0f, narrowScaler.MatchWidthOrHeight);
    }

    [Fact]
    public void Static_tween_holder_advances_once_per_frame()
    {
        var tween = SimpleTweenStatic.GetTween();
        Assert.Same(tween, SimpleTweenStatic.GetTween());
        var calls = 0;
        // Time reaches 0.02, 0.04 and 0.06, so the 0.05 delay is first passed in the third frame.
        tween.DelayedCall(0.05f, () => calls++);
        _host.TickFrames(3, 0.02f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Image_colour_fade_follows_elapsed_time_after_the_delay_and_ends_exactly()
    {
        var obj = new SceneObject("img", (SceneObject?)null, rect: true);
        var image = obj.AddComponent<Image>();
        image.Colour = new Rgba(0, 0, 0, 1);
        var tweens = new SimpleTween();
        var target = new Rgba(0.3f, 0.7f, 0.9f, 0.5f);
        tweens.TweenImageColor(image, target, 1f).SetDelay(1f);

        tweens.Update(0.5f);
        tweens.Update(0.4f);
        // Only 0.9 of the 1 second delay has gone by, so the image must still hold its starting
        // colour.
        Assert.Equal(new Rgba(0, 0, 0, 1), image.Colour);
        tweens.Update(0.1f); // delay runs out: the whole step counts
        // Progress is 0.1 of a second, and red goes from 0 to 0.3, giving 0.03.
        Assert.Equal(0.03f, image.Colour.R, 4);
        tweens.Update(1.3f);
        // Progress has reached 1.4, yet the colour equals the target exactly, so the fade must not
        // overshoot as a plain tween's progress does.
        Assert.Equal(target, image.Colour);
        Assert.Equal(0, tweens.Count);
    }

    [Fact]
    public void Destroyed_target_ends_its_tween_quietly()
    {
        var obj = new SceneObject("sprite");
        var sprite = obj.AddComponent<SpriteRenderer>();
        var tweens = new SimpleTween();
        var completed = 0;
        tweens.TweenSpriteRendererColor(sprite, Rgba.Black, 1f).OnComplete(() => completed++);
        tweens.Update(0.1f);
        // Immediate destruction is needed because no frame is ticked here. The later 2 second
        // update goes well past the duration, so a surviving tween would have called its
        // completion.
        obj.Destroy(now: true);
        tweens.Update(0.1f);
        tweens.Update(2f);
        Assert.Equal(0, completed);
        Assert.Equal(0, tweens.Count);
    }

    /// <summary>
    /// The child sits at its parent's origin, so its world position is the parent's (3, 4, 0)
    /// despite the 30 degree turn. The rotation must stay 90 rather than pick up those 30 degrees.
    /// One frame lets both components act on the values set above.
    /// </summary>
    [Fact]
    public void World_position_and_absolute_rotation_follow_each_frame()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Rotation = 30;
        var child = new SceneObject("child", parent);
        var position = child.AddComponent<WorldPosition>();
        var rotation = child.AddComponent<AbsoluteRotation>();
        rotation.Rotation = 90;
        parent.Transform.LocalPosition = new System.Numerics.Vector3(3, 4, 0);
        _host.TickFrames(1);
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), position.Position);
        Assert.Equal(90f, child.Transform.Rotation, 3);
    }

    [Fact]
    public void Delayed_call_on_a_routine_runs_after_scaled_seconds_and_kill_stops_it()
    {
        var starter = new SceneObject("root").AddComponent<TestStarter>();
        var calls = new DelayedCall { RoutineStarter = starter };
        // The live call adds 1 and the killed one 10, so a kill that failed would show up as 11.
        // Ten frames of 0.02 give 0.2 seconds, past both delays.
        var ran = 0;
        calls.ToRoutine(() => ran++, 0.1f);
        var killed = calls.ToRoutine(() => ran += 10, 0.1f)!;
        killed.Kill(false);
        _host.TickFrames(10, 0.02f);
        Assert.Equal(1, ran);
    }

    /// <summary>
    /// Implements the starter interface over the host's routines, which lets DelayedCall be tested
    /// with real frame timing.
    /// </summary>
    private sealed class TestStarter : Component, IDelayedRoutineStarter
    {
        public RoutineHandle ExecuteAfterTime(DelayedDelegate callback, float seconds) => Host.Routines.After(seconds, () => callback(), this);

        void IDelayedRoutineStarter.StopRoutine(RoutineHandle routine) => Host.Routines.Stop(routine);
    }

    /// <summary>
    /// Eight digits carry alpha in the last pair, 0x80 being 128 of 255; six digits give alpha 1.
    /// The # and 0x prefixes are optional.
    /// </summary>
    [Theory]
    [InlineData("#FF800080", 1f, 128 / 255f, 0f, 128 / 255f)]
    [InlineData("FF8000", 1f, 128 / 255f, 0f, 1f)]
    [InlineData("0xFF8000", 1f, 128 / 255f, 0f, 1f)]
    public void Hex_to_colour(string hex, float r, float g, float b, float a)
    {
        Assert.Equal(new Rgba(r, g, b, a), HexColor.HexToColor(hex));
    }

    [Fact]
    public void Colour_to_hex_and_bad_text()
    {
        // The alpha of 10 is dropped: only the red, green and blue pairs are written.
        Assert.Equal("FF8000", HexColor.ColorToHex(Rgba.FromBytes(255, 128, 0, 10)));
        // Too few digits may raise any exception type, while non-hex digits must raise exactly
        // FormatException.
        Assert.ThrowsAny<Exception>(() => HexColor.HexToColor("FF80"));
        Assert.Throws<FormatException>(() => HexColor.HexToColor("GG8000"));
    }
}
