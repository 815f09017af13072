/*
 * Checks small screen components one by one: aspect matching for camera, canvas, container and
 * panel height, conditional switching of objects, the blinking caret, the loading widgets and the
 * removal of tweens on destroy. Host creates an engine with a given screen size, and it has to run
 * before any scene object is made, because the aspect results depend on that size. Timed behaviour
 * is driven by ticking the host in steps of a thirtieth of a second, so no test waits for real
 * time.
 */
using System.Numerics;
using Brix.Client.Screens.Framework.Components;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Tweens;
using Brix.Engine.Ui;
using Brix.Tests.Support;
using CanvasAspectMatcher = Brix.Client.Screens.Framework.Components.CanvasAspectMatcher;

namespace Brix.Client.Tests.Screens.Framework.Components;

public sealed class AspectAndSmallComponentsTests
{
    private static EngineHost Host(int w, int h)
    {
        var host = new EngineHost();
        host.Screen.Set(w, h);
        return host;
    }

    [Theory]
    [InlineData(1600, 1200, 6.6667f)]
    [InlineData(1920, 1080, 5f)]
    [InlineData(2560, 1080, 5f)]
    public void The_camera_widens_on_narrow_screens_only(int w, int h, float size)
    {
        Host(w, h);
        var o = new SceneObject("Camera");
        var camera = o.AddComponent<Camera>();
        camera.OrthographicSize = 5;
        var matcher = o.AddComponent<CameraWidthMatcher>();
        Assert.Equal(size, camera.OrthographicSize, 3);
        // A second match must start from the first size and not from the widened one, or 6.6667
        // would grow again to about 8.89.
        matcher.MatchWidth();
        Assert.Equal(size, camera.OrthographicSize, 3);
    }

    [Theory]
    [InlineData(1920, 1080, 0f, 1f)]
    [InlineData(1600, 1200, 0f, 0f)]
    [InlineData(1920, 1080, 0.5f, 0f)]
    [InlineData(1600, 1200, 0.5f, 1f)]
    public void The_canvas_match_follows_the_screen_against_the_reference(int w, int h, float match, float expected)
    {
        Host(w, h);
        var o = new SceneObject("Canvas", rect: true);
        o.AddComponent<Canvas>();
        var scaler = o.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = match;
        o.AddComponent<CanvasAspectMatcher>();
        Assert.Equal(expected, scaler.MatchWidthOrHeight);
    }

    [Theory]
    [InlineData(1920, 1080, 0.75f)] // a 4:3 container on a 16:9 screen
    [InlineData(1024, 1024, 1f)] // narrower than the container: unchanged
    public void A_container_shrinks_on_screens_at_least_as_wide_as_itself(int w, int h, float scale)
    {
        Host(w, h);
        var o = new SceneObject("Box", rect: true);
        // 1440 by 1080 is 4:3, so on a 16:9 screen the scale is (4/3) / (16/9) = 0.75. The size
        // has to be set before the matcher is added, which scales at once.
        o.Rect!.SizeDelta = new Vector2(1440, 1080);
        o.AddComponent<ContainerAspectMatcher>();
        Assert.Equal(scale, o.Transform.LocalScale.X, 4);
        // Only the unchanged box keeps a depth scale of 1; a shrunk one ends with 0 there.
        Assert.Equal(scale == 1 ? 1 : 0, o.Transform.LocalScale.Z);
    }

    [Theory]
    [InlineData(1600, 1200, 360f)]
    [InlineData(1920, 1080, 0f)]
    public void Match_height_adds_what_a_narrower_screen_shows(int w, int h, float extra)
    {
        Host(w, h);
        var o = new SceneObject("Screen", rect: true);
        var panel = new SceneObject("Panel", o, rect: true).Rect!;
        panel.SizeDelta = new Vector2(100, 500);
        var match = o.AddComponent<MatchHeight>();
        match.Transforms = [panel];
        match.Process();
        Assert.Equal(500 + extra, panel.SizeDelta.Y, 2);
    }

    /// <summary>
    /// Gives a switch whose target starts inactive, with three active objects to use in its
    /// conditions. The list of objects to act on also holds a null, so each test that enables or
    /// toggles shows that an empty entry is tolerated.
    /// </summary>
    private static (ConditionalEnable Switch, SceneObject Target, SceneObject[] Objects) Switch()
    {
        Host(1920, 1080);
        var root = new SceneObject("Root");
        var objects = Enumerable.Range(0, 3).Select(i => new SceneObject("O" + i, root)).ToArray();
        var target = new SceneObject("Target", root);
        target.SetActive(false);
        var c = root.AddComponent<ConditionalEnable>();
        c.Objects = [target, null];
        return (c, target, objects);
    }

    [Fact]
    public void The_first_listed_object_decides_an_any_condition()
    {
        var (c, target, o) = Switch();
        o[0].SetActive(false);
        c.IfAnyActive = true;
        // The list holds one inactive and one active object, so a true any-check would pass in
        // either order. Here the result turns with the order, as only the first entry is
        // consulted.
        c.ActiveList = [o[0], o[1]];
        c.__Enable();
        Assert.False(target.ActiveSelf);
        c.ActiveList = [o[1], o[0]];
        c.__Enable();
        Assert.True(target.ActiveSelf);
        c.__Toggle();
        Assert.False(target.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void An_and_condition_needs_all_active_and_the_first_inactive(bool secondActive, bool inactiveActive, bool acts)
    {
        var (c, target, o) = Switch();
        o[1].SetActive(secondActive);
        o[2].SetActive(inactiveActive);
        c.UseInactiveList = true;
        c.And = true;
        c.IfAllActive = true;
        c.IfAnyInactive = true;
        c.ActiveList = [o[0], o[1]];
        c.InactiveList = [o[2]];
        c.__Enable();
        Assert.Equal(acts, target.ActiveSelf);
    }

    [Fact]
    public void Both_all_and_any_set_logs_an_error_and_the_all_variant_wins()
    {
        var (c, target, _) = Switch();
        using var log = new LogCapture("naraz");
        c.IfAllActive = true;
        c.IfAnyActive = true;
        c.ActiveList = [];
        // The conflict is reported during the tick, so both flags are set and the log capture is
        // open before it.
        c.Host.Tick(1 / 30f);
        Assert.Equal("Nemozes dat IfAllActive a IfAnyActive naraz!", Assert.Single(log.Entries).Text);
        c.__Enable();
        Assert.True(target.ActiveSelf); // an empty all-list is true; the any-variant would say false
    }

    [Fact]
    public void The_caret_blinks_with_a_period_of_one_second_and_stops_hidden()
    {
        var host = Host(1920, 1080);
        var o = new SceneObject("Caret", rect: true);
        var image = o.AddComponent<Image>();
        image.Colour = new Rgba(1, 1, 1, 1);
        var caret = o.AddComponent<CaretBehaviour>();
        caret.CaretImage = image;
        o.SetActive(false);
        caret.Start();
        Assert.True(o.ActiveSelf);
        // Start activates the object and takes the alpha from 1 to 0, so the blink begins with a
        // fade in.
        Assert.Equal(0, image.Colour.A);
        var samples = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            host.Tick(1 / 30f);
            samples.Add(image.Colour.A);
        }

        // Sample i is taken after (i + 1) / 30 seconds: index 14 is 0.5 s, index 29 is 1 s and
        // index 44 is 1.5 s, the peak of the second period.
        Assert.Equal(1, samples[14], 2); // faded in by 0.5 s
        Assert.True(samples[29] < 0.05f, "faded out again by 1 s, was " + samples[29]);
        Assert.Equal(1, samples[44], 2);
        caret.Stop();
        Assert.False(o.ActiveSelf);
        Assert.False(caret.IsBlinking);
        Assert.False(host.Tweens.IsTweening(image));
    }

    [Fact]
    public void The_loading_widget_spins_while_shown_and_ignores_hide_once_destroyed()
    {
        var host = Host(1920, 1080);
        var o = new SceneObject("Loading", rect: true);
        var spinner = new SceneObject("Spinner", o, rect: true).AddComponent<TweenRotation>();
        var widget = o.AddComponent<LoadingAnimationWidget>();
        widget.LoadingImage = spinner;
        host.Tick(1 / 30f);
        widget.Show();
        Assert.True(widget.WaitingForDownload);
        Assert.True(spinner.Owner.ActiveSelf);
        Assert.True(spinner.Tween!.IsPlaying);
        widget.Hide();
        Assert.False(spinner.Owner.ActiveSelf);
        Assert.False(spinner.Tween.IsPlaying);
        // The widget is shown again before it is destroyed, so that a Hide which still acted would
        // visibly change the flag and the spinner.
        widget.Show();
        widget.Destroy(now: true);
        widget.Hide();
        Assert.True(widget.WaitingForDownload);
        Assert.True(spinner.Owner.ActiveSelf);
    }

    [Fact]
    public void A_short_wait_never_shows_the_loading_panel_content()
    {
        var host = Host(1920, 1080);
        var panel = new SceneObject("LoadingPanel", rect: true);
        var content = new SceneObject("Content", panel, rect: true);
        var ui = panel.AddComponent<LoadingPanelUI>();
        ui.Content = content;
        ui.Delay = 1;
        ui.Prepare();
        host.TickSeconds(0.5f, 1 / 30f);
        Assert.True(panel.ActiveSelf);
        Assert.False(content.ActiveSelf);
        ui.Hide();
        // Two more seconds run well past the one-second delay, which shows that Hide also cancels
        // the pending reveal and does not merely hide the panel.
        host.TickSeconds(2, 1 / 30f);
        Assert.False(panel.ActiveSelf || content.ActiveSelf);

        ui.Prepare();
        host.TickSeconds(1.1f, 1 / 30f);
        Assert.True(content.ActiveSelf);
        Assert.False(ui.IsPreparing);
    }

    [Fact]
    public void Destroying_the_object_kills_its_transform_tweens_without_completing()
    {
        var host = Host(1920, 1080);
        var o = new SceneObject("Flying");
        o.AddComponent<KillTweensOnDestroy>();
        var completed = false;
        o.Transform.MoveLocalTo(new Vector3(100, 0, 0), 1).OnComplete(() => completed = true);
        // Three frames are 0.1 s of a one-second move, so the tween is still running when the
        // object goes. The two seconds ticked afterwards would have let a surviving tween finish
        // and call back.
        host.TickFrames(3, 1 / 30f);
        Assert.True(host.Tweens.IsTweening(o.Transform));
        o.Destroy(now: true);
        Assert.False(host.Tweens.IsTweening(o.Transform));
        host.TickSeconds(2, 1 / 30f);
        Assert.False(completed);
    }
}
