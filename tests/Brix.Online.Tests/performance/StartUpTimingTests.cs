/*
 * Drives the start-up timing code by a hand-set clock and checks what it records, shows and sends.
 * Load steps and device data travel through a TrackingModel to the harness's fake backend, where
 * the tests read the requests back. The profiler is read directly, through its records or its
 * printed table. The trackers keep static state, so each test sets them up afresh and DisposeAsync
 * clears them before it stops the harness.
 */
using System.Text.Json.Nodes;
using Brix.Online.Tests.Support;
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Online.Tests.Performance;

/// <summary>The static start-up trackers; this is the only class that drives them.</summary>
public sealed class StartUpTimingTests : IAsyncLifetime
{
    /// <summary>
    /// Time in seconds, read by both trackers through their Clock delegates. Setting it moves time
    /// for both at once, and the expected values in milliseconds are differences between the values
    /// given here.
    /// </summary>
    private double _now;
    private OnlineHarness _h = null!;

    public async Task InitializeAsync()
    {
        _h = await OnlineHarness.StartAsync();
        // The delegates capture this instance, and xUnit makes a new instance for each test, so
        // the static clocks have to be set again every time.
        LoadTimeTracker.Clock = () => _now;
        StartGameTracking.Clock = () => (float)_now;
    }

    public async Task DisposeAsync()
    {
        LoadTimeTracker.Dispose();
        StartGameTracking.Reset();
        await _h.DisposeAsync();
    }

    /// <summary>
    /// Holds one property that must be filtered out, the unique identifier, and an enum value,
    /// which must be written as its name and not as a number.
    /// </summary>
    private sealed class FixedDevice : IDeviceCapabilities
    {
        public CapabilitiesTrackData Read() => new() { Os = "Linux", ResolutionX = 1280, ResolutionY = 720 };

        public IReadOnlyList<KeyValuePair<string, object?>> Properties() =>
            [new("deviceModel", "desktop"), new("deviceUniqueIdentifier", "secret"), new("processorCount", 8), new("kind", DayOfWeek.Monday)];
    }

    [Fact]
    public void Frame_markers_split_each_frame_into_game_logic_and_rendering_in_the_profiler()
    {
        StartGameTracking.Reset();
        StartGameTracking.Enabled = true;
        // Replaces the clock from InitializeAsync with one that advances on each read, so a
        // duration tells how many reads lie between two marks: 0.25 is one read, 0.5 is two.
        StartGameTracking.Clock = () => (float)(_now += 0.25);
        var host = new Brix.Engine.Hosting.EngineHost();
        var markers = new Brix.Engine.Core.SceneObject("Frame Markers");
        markers.AddComponent<GameLogicStartScript>();
        markers.AddComponent<GameLogicEndScript>();
        markers.AddComponent<SceneRenderingEndScript>();
        // The state is static and may hold a value from earlier, so it is set to the start of a
        // frame before the first tick. It must be back at 0 once the frame is complete.
        GameLogicStartScript.state = 0;

        host.Tick(0.1f);

        // Each clock read moves a quarter second: logic from the start mark to the end mark, rendering from there to the interface pass.
        Assert.Equal(0, GameLogicStartScript.state);
        Assert.Equal(0.25f, GameLogicEndScript.duration, 4);
        Assert.Equal(0.5f, SceneRenderingEndScript.duration, 4);
        Assert.Equal(["GameLogicStartScript", "SceneRenderingEndScript"], StartGameTracking.GetTrackingData().Select(t => t.msg).ToArray());

        host.Tick(0.1f);
        // Each frame adds two records, so two frames make four.
        Assert.Equal(4, StartGameTracking.GetTrackingData().Count);
        StartGameTracking.Enabled = false;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_time_tracking_view_loads_the_splash_turns_the_profiler_on_by_the_setting_and_shows_its_table(bool setting)
    {
        // The profiler must be empty here, as the table is later compared as a whole and searched
        // for single labels.
        StartGameTracking.Reset();
        StartGameTracking.Clock = () => (float)_now;
        var host = new Brix.Engine.Hosting.EngineHost();
        host.Scenes.Register(TimeTrackingBehaviour.SplashScene, scene => _ = new Brix.Engine.Core.SceneObject("Splash", scene));
        var view = new Brix.Engine.Core.SceneObject("Time Tracking");
        var text = new Brix.Engine.Core.SceneObject("Text", view, rect: true).AddComponent<Brix.Engine.Ui.Label>();
        var tracking = view.AddComponent<TimeTrackingBehaviour>();
        tracking.TextField = text;
        tracking.FullscreenText = text.Owner;
        tracking.StartTimeTracking = () => setting;

        host.Tick(0.1f);
        Assert.True(host.Scenes.IsLoaded(TimeTrackingBehaviour.SplashScene));
        Assert.Equal(setting, StartGameTracking.Enabled);
        // With the setting off, the view switches its own object off, so the rest of the test has
        // nothing to look at in that case.
        Assert.Equal(setting, view.ActiveSelf);
        if (setting)
        {
            StartGameTracking.Track("Step");
            host.Tick(0.5f);
            // The text is refreshed at intervals, not on each tick. After this tick 0.6 s have
            // passed in all and the new step is still missing; the next tick brings the total to
            // 1.2 s and the table appears.
            Assert.DoesNotContain("Step", text.Text, StringComparison.Ordinal);
            host.Tick(0.6f);
            Assert.Equal(StartGameTracking.PrintTimeTracking(), text.Text);
            Assert.Contains("Step", text.Text, StringComparison.Ordinal);
            tracking.OnToggleClicked();
            Assert.False(text.Owner.ActiveSelf);

            // The definitions' spans now reach the profiler.
            QuillMoor.BrixApplication.StartupSpans.Start("DefinitionDownloader.DownloadAll");
            QuillMoor.BrixApplication.StartupSpans.Stop("DefinitionDownloader.DownloadAll");
            Assert.Contains(StartGameTracking.GetTrackingData(), t => t.async && t.msg == "DefinitionDownloader.DownloadAll");
        }

        // The spans are reached through a static member, so the link to the profiler would outlast
        // this test if it were not cut here.
        QuillMoor.BrixApplication.StartupSpans.Disconnect();
        StartGameTracking.Enabled = false;
    }

    [Fact]
    public void Finished_steps_become_load_time_events_until_the_final_one()
    {
        _now = 10;
        // Dispose also sets the zero point for the timing. The splash starts and stops at 12.5,
        // yet its step time is 2500 ms, counted from this call at 10.
        LoadTimeTracker.Dispose();
        _now = 12.5;
        LoadTimeTracker.StartCounting(LoadAction.Splash, LoadStep.ShowSplash, false);
        LoadTimeTracker.StopCounting(LoadStep.ShowSplash);
        LoadTimeTracker.StartCounting(LoadAction.Preloader, LoadStep.Login, false);
        // A second start of a running step must change nothing: Login still gives one event of 500
        // ms, from 12.5 to 13.
        LoadTimeTracker.StartCounting(LoadAction.Preloader, LoadStep.Login, false);
        _now = 13;
        LoadTimeTracker.StopCounting(LoadStep.Login);
        // Stopping a step again, or stopping one that was not started, as with LoadAssets below,
        // must add no event and use up no StepOrder number.
        LoadTimeTracker.StopCounting(LoadStep.Login);
        LoadTimeTracker.StopCounting(LoadStep.LoadAssets);
        LoadTimeTracker.StartCounting(LoadAction.Preloader, LoadStep.StartPresentationContext, true);
        _now = 14;
        LoadTimeTracker.StopCounting(LoadStep.StartPresentationContext);
        _h.StartGame();
        var tracking = new TrackingModel(_h.Backend);
        var container = new ModelsContainer();
        new LoadTimeEventSender(new CapabilitiesModel(tracking, new FixedDevice()), tracking, container);

        // The sender works from the container's tick. Two ticks still have to give three requests,
        // so no step may be sent twice.
        container.Tick();
        container.Tick();
        _h.RunUntil(() => _h.Fake.Of("dwh").Length == 3 && tracking.Queued == 0);

        var sent = _h.Fake.Of("dwh").Select(r => JsonNode.Parse(r.Body)!).ToArray();
        Assert.Equal(["ShowSplash", "Login", "StartPresentationContext"], sent.Select(s => s["StepName"]!.GetValue<string>()));
        Assert.Equal([2500, 500, 1000], sent.Select(s => s["StepTime"]!.GetValue<int>()));
        Assert.Equal([0, 1, 2], sent.Select(s => s["StepOrder"]!.GetValue<int>()));
        // The total runs from the zero point at 10 to the end of the last step at 14, which equals
        // 2500 + 500 + 1000.
        Assert.Equal(4000, sent[2]["TotalTime"]!.GetValue<int>());
        Assert.Equal(1280, sent[0]["Capabilities"]!["ResolutionX"]!.GetValue<int>());
    }

    [Fact]
    public void System_info_leaves_out_the_filtered_properties_and_is_sent_as_its_own_text()
    {
        _h.StartGame();
        var tracking = new TrackingModel(_h.Backend);

        new CapabilitiesModel(tracking, new FixedDevice()).Start();
        // Start leads to two requests, the capabilities and then the system info. The checks below
        // go by their position, so both must have arrived and the queue must be empty.
        _h.RunUntil(() => _h.Fake.Of("dwh").Length == 2 && tracking.Queued == 0);

        Assert.Equal("/dwh/capabilities", _h.Fake.Of("dwh")[0].PathAndQuery);
        Assert.Equal("{\"deviceModel\":\"desktop\",\"processorCount\":8,\"kind\":\"Monday\"}", _h.Fake.Of("dwh")[1].Body);
    }

    [Fact]
    public void The_profiler_records_only_when_enabled_and_sums_spans_of_one_label()
    {
        StartGameTracking.Reset();
        // Recording is still off, so this call must leave no row and both tables print as bare
        // headers.
        StartGameTracking.Track("ignored");
        Assert.Equal("\n  Start |   Time |\n--------|--------|------------------\n\n  Start |   Time |\n--------|--------|------------------", StartGameTracking.PrintTimeTracking());

        StartGameTracking.Enabled = true;
        _now = 1;
        // The two arguments are joined to one label. A plain step lasts until the next plain step:
        // this one starts at 1 and Next comes at 1.5, which gives 500 ms.
        StartGameTracking.Track("ProgressLoader.", "Load");
        StartGameTracking.StartTrackAsync("TRACK_ASSETS", "a");
        _now = 1.25;
        StartGameTracking.StopTrackAsync("TRACK_ASSETS", "a");
        // The same label and key start again, so the two spans of 250 ms are added up to 500 in
        // one row. Its start column shows 1250, the start of the later span.
        StartGameTracking.StartTrackAsync("TRACK_ASSETS", "a");
        _now = 1.5;
        StartGameTracking.StopTrackAsync("TRACK_ASSETS", "a");
        StartGameTracking.Track("Next");

        var table = StartGameTracking.PrintTimeTracking();
        Assert.Contains("\n   1000 |     500 | ProgressLoader.Load\n   1500 |       0 | Next\n\n", table);
        Assert.EndsWith("\n   1250 |     500 | TRACK_ASSETSa", table);
    }
}
