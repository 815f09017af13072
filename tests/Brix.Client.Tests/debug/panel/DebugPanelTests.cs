/*
 * Tests the developer tools drawn over the game: the method log, the table panel, the statistics
 * overlay, the error console and the frame timing markers. The smaller tests call Bare for a host
 * with one empty scene, hang a component on its root and advance it with Tick. The preset and load
 * time tests run a whole ShellHarness with the debug tools installed. Several tools keep static
 * state or listen to static streams, so the tests that change such state put it back in a finally
 * block.
 */
using Brix.Client.App;
using Brix.Client.Debug.Errors;
using Brix.Client.Debug.Overlay;
using Brix.Client.Debug.Panel;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.App;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Input;
using Brix.Engine.Mathematics;
using Brix.Engine.Platform;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Libraries.Logging;
using QuillMoor.Online;

namespace Brix.Client.Tests.Debug.Panel;

/// <summary>
/// Classes of one xUnit collection do not run side by side, which matters because these tests
/// replace the current host and static timing state.
/// </summary>
[Collection("Shell")]
public sealed class DebugPanelTests
{
    /// <summary>
    /// Making the host current comes before the scene and its objects are created. The root gets a
    /// rect, so UI objects can be laid out under it.
    /// </summary>
    private static (EngineHost Host, SceneObject Root) Bare()
    {
        var host = new EngineHost();
        host.MakeCurrent();
        host.Scenes.Register("Test", _ => { });
        var scene = host.Scenes.Load("Test");
        return (host, new SceneObject("Root", scene, rect: true));
    }

    [Fact]
    public void The_method_log_keeps_repeats_once_with_their_count_newest_first()
    {
        var log = new MethodLog();
        Assert.Equal("", log.GetMethodLog());
        log.LogMethod("A");
        log.LogMethod("A");
        log.LogMethod("A");
        log.LogMethod("B");

        // Three calls in a row of A collapse into one line with the count 3, while B, logged once,
        // carries no count. Numbering starts at the newest line, so B is 1.
        Assert.Equal("1: B \n2: A 3 \n", log.GetMethodLog());
    }

    [Fact]
    public void The_method_log_drops_its_oldest_line_past_its_size()
    {
        var log = new MethodLog();
        for (var i = 0; i <= MethodLog.MaxBufferSize; i++)
        {
            log.LogMethod("line " + i);
        }

        Assert.Equal(MethodLog.MaxBufferSize, log.Count);
        Assert.DoesNotContain(": line 0 \n", log.GetMethodLog(), StringComparison.Ordinal);
        Assert.StartsWith("1: line 2048 \n", log.GetMethodLog(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_table_button_toggles_its_table_and_the_other_button_switches_to_its_own()
    {
        var (host, root) = Bare();
        var panel = root.AddComponent<DebugBehaviour>();
        var console = new SceneObject("Console", root, rect: true);
        panel.TextConsole = console;
        panel.TextField = new SceneObject("Text", console, rect: true).AddComponent<Label>();
        host.Tick(1f / 30f);

        panel.OnPoolStatus();
        host.Tick(1f / 30f);
        Assert.Equal((DebugState.PoolStatus, true), (panel.State, console.ActiveSelf));
        Assert.Equal(QuillMoor.Pooler.PoolStreamBase.GetPoolsStatsFormatted(), panel.TextField.Text);

        // Pressing another table's button while a table is open switches directly, so the console
        // stays active; only a second press of the same button closes it.
        panel.OnTimeTracking();
        Assert.Equal((DebugState.TimeTracking, true), (panel.State, console.ActiveSelf));
        panel.OnTimeTracking();
        Assert.Equal((DebugState.None, false), (panel.State, console.ActiveSelf));
        panel.OnPoolStatus();
        panel.OnPoolStatus();
        Assert.Equal((DebugState.None, false), (panel.State, console.ActiveSelf));
    }

    [Fact]
    public void The_overlay_counts_frames_per_interval_lights_after_a_collection_and_stops_for_good()
    {
        var (host, root) = Bare();
        var events = new EventAggregator();
        // The overlay reads this variable through Now, so the measured frame rate depends on the
        // loops below and not on the speed of the machine.
        var now = 10.0;
        var stats = root.AddComponent<Stats>();
        stats.Now = () => now;
        stats.StatsText = new SceneObject("Text", root, rect: true).AddComponent<Label>();
        stats.Led1Image = new SceneObject("Led1", root, rect: true).AddComponent<Image>();
        stats.Init(events, new GameSettings { DebugStats = true });
        host.Tick(1f / 30f);
        events.Trigger(new Brix.Client.Screens.City.MainSceneStartedEvent());
        events.Trigger(new QuillMoor.Online.GCMonitor.GarbageCollectedEvent());

        // The first interval ends at the first frame; the next holds a whole second of frames.
        for (var i = 0; i < 65; i++)
        {
            // Clock and host advance together by 1/30 s. The 65 steps cover about 2.17 s, enough
            // for a complete one-second interval, whose average must come out near 30.
            now += 1.0 / 30;
            host.Tick(1f / 30f);
        }

        Assert.Contains("Current FPS: ", stats.StatsText.Text, StringComparison.Ordinal);
        Assert.Contains("GC.GetTotalMemory: ", stats.StatsText.Text, StringComparison.Ordinal);
        Assert.Equal(new Rgba(1, 0, 0), stats.Led1Image.Colour);
        // The rate is on the second line of the text. Its prefix is cut off and the rest parsed
        // with the invariant culture, so a decimal comma in the local culture cannot break the
        // test.
        var fps = double.Parse(stats.StatsText.Text.Split('\n')[1]["Current FPS: ".Length..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(fps, 28, 32);

        // The same event also closes: sent while the overlay is showing its figures, it leaves
        // StatsEnabled false.
        events.Trigger(new Stats.OpenRequestedEvent());
        Assert.False(stats.StatsEnabled);

        Stats.Stop();
        // Taken after Stop, so a counter that still moves during the next 60 frames, two seconds
        // on the fake clock, fails the test.
        var ticks = stats.FramesAverageTicks;
        for (var i = 0; i < 60; i++)
        {
            now += 1.0 / 30;
            host.Tick(1f / 30f);
        }

        Assert.Equal(ticks, stats.FramesAverageTicks);
    }

    [Fact]
    public void The_error_console_ignores_warnings_stops_the_game_on_the_first_error_with_a_trace_taken_at_once_and_escape_closes_it()
    {
        var (host, root) = Bare();
        var shell = new HeadlessShell();
        host.Shell = shell;
        var canvas = new SceneObject("Console", root, rect: true);
        var console = root.AddComponent<FullScreenErrorConsole>();
        console.CanvasObject = canvas;
        console.LogField = new SceneObject("Log", canvas, rect: true).AddComponent<Label>();
        // LogStream is static, so tests running in parallel on other threads can write to it too;
        // the console here should react only to lines from this test's thread.
        console.OwnThreadOnly = true;
        console.Subscribe();
        try
        {
            LogStream.Write("only a warning", "", LogMessageType.Warning);
            // The test bot reports its normal end as an Error line, and that one must not bring up
            // the console.
            LogStream.Write("[TestBot] " + Brix.Client.Debug.ClickBot.TestBot.FinishedLine, "", LogMessageType.Error);
            host.Tick(1f / 30f);
            Assert.False(console.IsShown);

            // A trace of nothing but spaces counts as missing, so the console takes one itself.
            // The second error arrives before the next tick and has its own trace, yet only the
            // first may be shown, since later errors often follow from it.
            LogStream.Write("the first failure", "   ", LogMessageType.Error);
            LogStream.Write("a second failure", "at somewhere.cs:1 and more", LogMessageType.Error);
            host.Tick(1f / 30f);

            Assert.True(console.IsShown);
            // A time scale of zero is what stops the game while the console is open.
            Assert.Equal(0, host.Time.TimeScale);
            Assert.Contains("<b>the first failure</b>", console.LogField.Text, StringComparison.Ordinal);
            Assert.Contains("Missing stacktrace, getting one manually:", console.LogField.Text, StringComparison.Ordinal);
            Assert.DoesNotContain("a second failure", console.LogField.Text, StringComparison.Ordinal);
            Assert.StartsWith("** Text copied to clipboard ** ", shell.Clipboard, StringComparison.Ordinal);
            Assert.Contains("Escape closes the game.", console.LogField.Text, StringComparison.Ordinal);

            // The game cannot go on, so the back key closes it instead of leaving a frozen window.
            host.Input.PressBack();
            host.Tick(1f / 30f);
            Assert.Equal(1, shell.QuitRequests);
        }
        finally
        {
            // Undoes the stop and removes the console even when an assertion has failed, so no
            // listener of this test remains in the scene.
            host.Time.TimeScale = 1;
            root.Destroy(true);
        }
    }

    [Fact]
    public void The_test_preset_has_the_panel_hidden_until_its_key_and_the_default_preset_has_none()
    {
        // The block disposes the first shell before the second is created, so the two hosts do not
        // overlap.
        using (var plain = new ShellHarness(debugTools: Brix.Client.Debug.DebugTools.Install))
        {
            plain.RunUntil(() => plain.Find<DebugBehaviour>() != null || plain.App.Settings.Preset != Preset.None, 60);
            Assert.Null(plain.Find<DebugBehaviour>());
        }

        using var shell = new ShellHarness(preset: Preset.Test, debugTools: Brix.Client.Debug.DebugTools.Install);
        shell.Host.Tick(1f / 30f);
        var panel = shell.Find<DebugBehaviour>()!;
        Assert.False(panel.Owner.ActiveSelf);
        // The panel reacts to the release of F12, so no key press has to be sent first.
        shell.Host.Input.ReleaseKey(DeveloperKey.F12);
        shell.Host.Tick(1f / 30f);
        Assert.True(panel.Owner.ActiveSelf);
        Assert.NotNull(shell.Find<FullScreenErrorConsole>());
        Assert.NotNull(shell.Find<GameLogicStartScript>());
        Assert.NotNull(shell.Find<SceneRenderingEndScript>());
    }

    [Fact]
    public void The_overlay_counts_load_time_until_the_main_scene_runs_its_first_frame()
    {
        // The bot picks the start, as a developer's run with --bot does.
        using var shell = new ShellHarness(preset: Preset.Test, debugTools: Brix.Client.Debug.DebugTools.Installer(bot: true));
        shell.Host.Tick(1f / 30f);
        var stats = shell.Find<Stats>()!;
        Brix.Client.Screens.City.MainSceneBehaviour? city = null;
        var readyBeforeStop = false;
        shell.RunUntil(() =>
        {
            // Keeps the first city found, so the search stops once the scene has its behaviour.
            city ??= shell.Find<Brix.Client.Screens.City.MainSceneBehaviour>();
            // Overwritten on each frame in which loading is still counted, so it ends with the
            // value from the last such frame. False then means that the game context was not ready
            // before the overlay stopped counting.
            if (stats.Active)
            {
                // The city's first frame waits for the game state, and so does the end of loading.
                readyBeforeStop = city?.PresentationContext is { IsGameContextReady: true };
            }

            return !stats.Active;
        });

        Assert.NotNull(city);
        Assert.True(shell.Host.Scenes.IsLoaded(Brix.Client.Screens.City.CityScene.Name));
        Assert.False(readyBeforeStop);
        Assert.True(city.PresentationContext is { IsGameContextReady: true });
        Assert.True(stats.LoadTimeMs > 0);
    }

    [Fact]
    public void The_frame_markers_split_a_frame_into_its_logic_and_its_drawing()
    {
        var clock = 100f;
        // The clock is static and shared with other tests, so the old one is kept here and put
        // back at the end.
        var previous = StartGameTracking.Clock;
        StartGameTracking.Clock = () => clock;
        try
        {
            // Time moves only where the test says so: 5 ms in each render and 2 ms in each update,
            // hence 7 ms a frame.
            var host = new EngineHost(new ClockedRenderer(() => clock += 0.005f));
            host.MakeCurrent();
            host.Scenes.Register("Test", _ => { });
            var root = new SceneObject("Root", host.Scenes.Load("Test"), rect: true);
            root.AddComponent<GameLogicStartScript>();
            root.AddComponent<GameLogicEndScript>();
            root.AddComponent<SceneRenderingEndScript>();
            // Added after the end marker, yet its 2 ms must still be counted as logic, so the
            // order in which components are added does not decide what is measured.
            root.AddComponent<ClockedUpdate>().Step = () => clock += 0.002f;
            // The state is static and may be left over from an earlier test, so the markers are
            // put at their starting point.
            GameLogicStartScript.state = 0;

            host.Tick(1f / 30f);
            host.Tick(1f / 30f);

            // Compared to three decimals because a float near 100 has steps of about 0.000008, so
            // the differences are not exact.
            Assert.Equal(0.002f, GameLogicEndScript.duration, 3);
            Assert.Equal(0.005f, SceneRenderingEndScript.duration, 3);
            Assert.Equal(0, GameLogicStartScript.state);
        }
        finally
        {
            StartGameTracking.Clock = previous;
        }
    }

    /// <summary>
    /// Draws nothing and only runs the callback, which makes the fake clock move during the drawing
    /// part of a frame.
    /// </summary>
    private sealed class ClockedRenderer(Action draw) : Brix.Engine.Rendering.IRenderer
    {
        public void Render(Brix.Engine.Rendering.DrawList frame) => draw();
    }

    private sealed class ClockedUpdate : Component
    {
        /// <summary>
        /// The empty default lets an update run before a step has been assigned.
        /// </summary>
        public Action Step { get; set; } = () => { };

        protected override void OnUpdate() => Step();
    }
}
