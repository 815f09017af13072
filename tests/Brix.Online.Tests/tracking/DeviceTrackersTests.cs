/*
 * Checks that the device-side trackers turn what a platform or SDK answers into tracking events.
 * The nested fakes answer synchronously and record the calls they get, while RecordingTracking
 * collects the resulting events, so most tests start a tracker and then compare two ordered lists.
 * Attribution keeps static state through AppsFlyerTrackerCallbacks, which is why the class resets
 * it around each test. The desktop tests use real temporary folders, because the ids under test
 * are kept in files, and the last test sends an event through the harness to a local backend.
 */
using System.Text.Json.Nodes;
using Brix.Online.Tests.Support;
using QuillMoor.Online;
using QuillMoor.Online.Analytics;
using QuillMoor.Online.Attribution;
using QuillMoor.Online.Social;

namespace Brix.Online.Tests.Tracking;

public sealed class DeviceTrackersTests : IDisposable
{
    private readonly RecordingTracking _tracking = new();
    /// <summary>
    /// Stop followed by Resume on this guard plays a restart of the application inside one process;
    /// the models get the guard so that they can tell a restart from a first run.
    /// </summary>
    private readonly RestartGuard _guard = new();

    /// <summary>
    /// xUnit builds a new instance per test, so this runs before each one. Without it, callbacks
    /// created by an earlier test would still be held and Create would return null here.
    /// </summary>
    public DeviceTrackersTests() => AppsFlyerTrackerCallbacks.ResetForTests();

    public void Dispose() => AppsFlyerTrackerCallbacks.ResetForTests();

    /// <summary>
    /// A null answer plays a platform without advertising ids: the request returns false and the
    /// callback is never run. Otherwise the callback runs before the request returns, so a test can
    /// assert straight after Start.
    /// </summary>
    private sealed class Platform(string type, Action<Action<string, bool, string?>>? answer) : IAdvertisingIdPlatform
    {
        public string IdType => type;

        public bool RequestAdvertisingId(Action<string, bool, string?> callback)
        {
            answer?.Invoke(callback);
            return answer != null;
        }
    }

    /// <summary>
    /// Writes each call as one labelled line, so a test can compare the calls, their arguments and
    /// their order in a single list. Init records only the callback object name, as the key already
    /// shows in the SetDevKey line.
    /// </summary>
    private sealed class Sdk : IAttributionSdk
    {
        public List<string> Calls { get; } = new();
        public string Id { get; set; } = "af-1";

        public void SetDevKey(string key) => Calls.Add("key " + key);
        public void SetCustomerUserId(string id) => Calls.Add("user " + id);
        public void SetAppId(string appId) => Calls.Add("app " + appId);
        public void Init(string key, string callbackObjectName) => Calls.Add("init " + callbackObjectName);
        public void EnableUninstallTracking(string senderId) => Calls.Add("uninstall " + senderId);
        public string GetAttributionId() => Id;
    }

    /// <summary>
    /// Keeps the two callbacks handed to Init instead of running them, so the test decides when
    /// initialisation completes and when the game is hidden. Both are null until Init is called,
    /// and IsInitialized changes only when the test sets it.
    /// </summary>
    private sealed class Social : ISocialSdk
    {
        public List<string> Calls { get; } = new();
        public Action? Initialised { get; private set; }
        public Action<bool>? HideGame { get; private set; }
        public bool IsInitialized { get; set; }

        public void Init(Action onInitialized, Action<bool> onHideGame)
        {
            Calls.Add("init");
            Initialised = onInitialized;
            HideGame = onHideGame;
        }

        public void ActivateApp() => Calls.Add("activate");
        public void SetShareDialogModeWeb() => Calls.Add("web");
    }

    [Theory]
    [InlineData(AdvertisingIdTracker.Idfa, true, false)]
    [InlineData(AdvertisingIdTracker.Aaid, false, true)]
    public void The_advertising_id_is_reported_with_its_type_also_with_limited_tracking(string type, bool trackingEnabled, bool disabled)
    {
        new AdvertisingIdTracker(_tracking, new Platform(type, answer => answer("ad-1", trackingEnabled, null))).Start();
        var (name, data) = Assert.Single(_tracking.Events);
        var record = Assert.IsType<DeviceAdIdObtainedTrackData>(data);
        // Disabled is the opposite of the platform's tracking flag: true gives false, and false
        // gives true. The id itself is sent in both cases.
        Assert.Equal((DeviceAdIdObtainedTrackData.EventType, "ad-1", type, disabled), (name, record.DeviceAdId, record.IdType, record.Disabled));
    }

    [Fact]
    public void No_advertising_id_from_the_platform_or_after_an_error_reports_nothing_and_logs_why()
    {
        // The log also holds lines written before this test, so their count is taken first and
        // skipped later; otherwise an older line could satisfy the assertions.
        var before = LogWatch.All().Length;
        new AdvertisingIdTracker(_tracking, new Platform(AdvertisingIdTracker.Aaid, null)).Start();
        // Here the request itself is accepted and the failure comes through the callback's error
        // argument, a separate path from the refused request above, with its own log text.
        new AdvertisingIdTracker(_tracking, new Platform(AdvertisingIdTracker.Aaid, answer => answer("", false, "no services"))).Start();
        Assert.Empty(_tracking.Events);
        var lines = LogWatch.All().Skip(before).ToList();
        Assert.Contains(lines, l => l.Contains("Platform not support advertising identifier!", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("no services", StringComparison.Ordinal));
    }

    [Fact]
    public void Attribution_starts_once_per_process_and_reports_its_id_and_conversion_data_of_the_first_run_only()
    {
        var sdk = new Sdk();
        var callbacks = AppsFlyerTrackerCallbacks.Create(sdk, new AttributionSettings { Enabled = true, Key = "k", AppId = "brix", UninstallSenderId = "s" })!;
        // A second Create returns null while the first callbacks exist, even for another SDK and
        // other settings.
        Assert.Null(AppsFlyerTrackerCallbacks.Create(new Sdk(), new AttributionSettings()));
        using var first = new AppsFlyerModel(_tracking, _guard, () => 1001);
        first.Start();
        // Order matters: the key, user id and app id are set before init, and uninstall tracking
        // is switched on after it.
        Assert.Equal(["key k", "user 1001", "app brix", "init AppsFlyerTrackerCallbacks", "uninstall s"], sdk.Calls);
        callbacks.OnConversionDataSuccess("{\"media\":\"x\"}");
        // Empty conversion data adds no event; the event list below holds only the data with media
        // x.
        callbacks.OnConversionDataSuccess("");

        // A second start in the same process (a restart of the application) does nothing more.
        _guard.Stop();
        _guard.Resume();
        using var again = new AppsFlyerModel(_tracking, _guard, () => 1001);
        again.Start();
        // The first callbacks object still receives SDK answers after the restart, but media y
        // must not become a third event.
        callbacks.OnConversionDataSuccess("{\"media\":\"y\"}");

        Assert.Equal([AppsflyerIdObtainedTrackData.EventType, AppsflyerTrackData.EventType], _tracking.Events.Select(e => e.Name));
        Assert.Equal("{\"media\":\"x\"}", Assert.IsType<AppsflyerTrackData>(_tracking.Events[1].Data).AppsflyerData);
        // The count is still the five calls of the first start, so the second model did not touch
        // the SDK.
        Assert.Equal(5, sdk.Calls.Count);
    }

    [Theory]
    [InlineData(false, "k")]
    [InlineData(true, "")]
    public void Attribution_switched_off_or_without_a_key_starts_no_sdk_and_reports_nothing(bool enabled, string key)
    {
        var sdk = new Sdk();
        // Create still returns an object when attribution is off or has no key; the settings take
        // effect at Start, which leaves the SDK without a single call.
        var callbacks = AppsFlyerTrackerCallbacks.Create(sdk, new AttributionSettings { Enabled = enabled, Key = key })!;
        using var model = new AppsFlyerModel(_tracking, _guard, () => 1);
        model.Start();
        // The conversion callback is run although no SDK was started and the id is blank, so the
        // check on events covers a late answer as well as Start.
        sdk.Id = "";
        callbacks.OnConversionDataSuccess("{}");
        Assert.Empty(sdk.Calls);
        Assert.Empty(_tracking.Events);
    }

    [Fact]
    public void The_social_sdk_logs_an_activation_on_start_and_resume_and_retries_its_initialisation()
    {
        var sdk = new Social();
        var scales = new List<float>();
        var model = new FacebookModel(sdk, scales.Add);
        model.InitSDK();
        model.OnApplicationPause(true);
        model.OnApplicationPause(false);
        // Pausing adds no call. Resuming while the SDK is not initialised calls Init again, which
        // gives the second entry.
        Assert.Equal(["init", "init"], sdk.Calls);

        // The flag is set before the stored callback runs, so the model finds the SDK ready when
        // it handles the callback and logs the first activation.
        sdk.IsInitialized = true;
        sdk.Initialised!();
        sdk.HideGame!(true);
        sdk.HideGame(false);
        // A resume with a ready SDK adds another activation and no third init.
        model.OnApplicationPause(false);
        Assert.Equal(["init", "init", "activate", "web", "activate"], sdk.Calls);
        // Hiding the game sets the time scale to 0, and showing it again sets it to 1.
        Assert.Equal([0f, 1f], scales);
    }

    [Fact]
    public void The_desktop_trackers_report_the_kept_advertising_id_and_engine_analytics_and_activate_the_social_stand_in()
    {
        var folder = Directory.CreateTempSubdirectory("brix-trackers-").FullName;
        try
        {
            var scales = new List<float>();
            // Declared inside the try block, so the trackers are disposed before the finally block
            // deletes their folder.
            using var trackers = DeviceTrackers.CreateDesktop(_tracking, folder, scales.Add);
            trackers.OnAllContextsAdded();
            trackers.Start();
            trackers.OnApplicationPause(true);
            trackers.OnApplicationPause(false);
            trackers.Analytics.CampaignStageStart(3);
            trackers.Analytics.PlayerLevelUp(9);

            // Two events are expected from all the calls above: the level-up and the pause and
            // resume add nothing to the tracking list.
            Assert.Equal([DeviceAdIdObtainedTrackData.EventType, EngineAnalyticsProvider.LevelStart], _tracking.Events.Select(e => e.Name));
            var adId = Assert.IsType<DeviceAdIdObtainedTrackData>(_tracking.Events[0].Data);
            Assert.Equal((File.ReadAllText(Path.Combine(folder, DesktopAdvertisingId.FileName)), AdvertisingIdTracker.Aaid, false), (adId.DeviceAdId, adId.IdType, adId.Disabled));
            Assert.Equal(3, ((IReadOnlyDictionary<string, object>)_tracking.Events[1].Data)[EngineAnalyticsProvider.LevelIndex]);
            Assert.Empty(scales);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// An empty media source yields organic data; a named one yields non-organic data with source
    /// and campaign. A null expectation marks the disabled case, where nothing of the attribution
    /// may appear.
    /// </summary>
    [Theory]
    [InlineData(true, "", "", "{\"status\":\"Organic\"}")]
    [InlineData(true, "store page", "winter", "{\"status\":\"Non-organic\",\"media_source\":\"store page\",\"campaign\":\"winter\"}")]
    [InlineData(false, "store page", "", null)]
    public void The_desktop_attribution_reports_its_kept_install_id_and_the_presets_conversion_data_on_the_first_run_only(
        bool enabled, string mediaSource, string campaign, string? conversionData)
    {
        var folder = Directory.CreateTempSubdirectory("brix-attribution-").FullName;
        try
        {
            var settings = new AttributionSettings { Enabled = enabled, Key = "k", AppId = "com.brix.game", MediaSource = mediaSource, Campaign = campaign };
            // The block disposes the first set before the restart, so the second set is created as
            // a new run over the same folder, settings and guard.
            using (var trackers = DeviceTrackers.CreateDesktop(_tracking, folder, _ => { }, settings, _guard, () => 1001))
            {
                trackers.Start();
            }

            // The application restarts in the same process: nothing of the attribution is reported again.
            _guard.Stop();
            _guard.Resume();
            using (var again = DeviceTrackers.CreateDesktop(_tracking, folder, _ => { }, settings, _guard, () => 1001))
            {
                again.Start();
            }

            var attribution = _tracking.Events.Where(e => e.Name != DeviceAdIdObtainedTrackData.EventType).ToList();
            // The advertising id is reported on both starts, unlike the attribution, so its two
            // events are counted here and filtered out of the list above.
            Assert.Equal(2, _tracking.Events.Count(e => e.Name == DeviceAdIdObtainedTrackData.EventType));
            var idFile = Path.Combine(folder, DesktopAttributionSdk.FileName);
            if (conversionData == null)
            {
                Assert.Empty(attribution);
                // Disabled attribution must not even create an install id on disk.
                Assert.False(File.Exists(idFile));
                return;
            }

            Assert.Equal([AppsflyerIdObtainedTrackData.EventType, AppsflyerTrackData.EventType], attribution.Select(e => e.Name));
            var installId = File.ReadAllText(idFile);
            // The install id and the advertising id live in the same folder but must be different
            // values.
            Assert.NotEqual(File.ReadAllText(Path.Combine(folder, DesktopAdvertisingId.FileName)), installId);
            Assert.Equal(installId, Assert.IsType<AppsflyerIdObtainedTrackData>(attribution[0].Data).AppsflyerId);
            var data = Assert.IsType<AppsflyerTrackData>(attribution[1].Data);
            Assert.Equal((installId, conversionData), (data.AppsflyerId, data.AppsflyerData));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_desktop_advertising_id_stays_the_same_in_its_folder_and_a_broken_one_is_replaced()
    {
        var folder = Directory.CreateTempSubdirectory("brix-ad-id-").FullName;
        var other = Directory.CreateTempSubdirectory("brix-ad-id-").FullName;
        try
        {
            string Read(string f)
            {
                string? id = null;
                // An error is turned into a text starting with "error ", which fails the Guid
                // check in the caller and shows the reason. The id is returned at once, so this
                // relies on the callback running before the request returns.
                Assert.True(new DesktopAdvertisingId(f).RequestAdvertisingId((a, enabled, error) => id = error == null ? a : "error " + error));
                return id!;
            }

            var first = Read(folder);
            Assert.True(Guid.TryParseExact(first, "D", out _));
            Assert.Equal(first, Read(folder));
            Assert.NotEqual(first, Read(other));
            // The device id is created in the same folder, and the advertising id must not simply
            // repeat it.
            Assert.NotEqual(DesktopDeviceId.GetOrCreate(folder), first);

            File.WriteAllText(Path.Combine(folder, DesktopAdvertisingId.FileName), "not an id");
            var replaced = Read(folder);
            Assert.True(Guid.TryParseExact(replaced, "D", out _));
            // The replacement has to be written back too, or the next start would produce yet
            // another id.
            Assert.Equal(replaced, File.ReadAllText(Path.Combine(folder, DesktopAdvertisingId.FileName)));
        }
        finally
        {
            Directory.Delete(folder, true);
            Directory.Delete(other, true);
        }
    }

    [Fact]
    public async Task A_campaign_stage_start_reaches_the_analytics_endpoint_as_level_start()
    {
        await using var h = await OnlineHarness.StartAsync();
        var provider = new EngineAnalyticsProvider(new TrackedEngineAnalytics(new TrackingModel(h.Backend)));
        h.StartGame();
        provider.CampaignStageStart(12);
        // The request arrives some time after the call, so the harness keeps running until the
        // backend has recorded it.
        h.RunUntil(() => h.Fake.Of("dwh").Length == 1);
        var sent = Assert.Single(h.Fake.Of("dwh"));
        // The event name becomes the last part of the path, and the stage number travels in the
        // body as level_index.
        Assert.Equal("/dwh/level_start", sent.PathAndQuery);
        Assert.Equal(12, JsonNode.Parse(sent.Body)!["level_index"]!.GetValue<int>());
    }
}
