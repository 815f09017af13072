using QuillMoor.Online.Analytics;
using QuillMoor.Online.Attribution;
using QuillMoor.Online.Social;

namespace QuillMoor.Online;

/// <summary>
/// The device-side trackers of the main context: the advertising id, the install attribution, the social SDK
/// and the engine analytics channel. Each either reports through the analytics endpoint or does nothing; none
/// can fail the game.
/// </summary>
public sealed class DeviceTrackers : IDisposable
{
    private readonly DesktopAttributionSdk? _attributionSdk;

    private DeviceTrackers(AdvertisingIdTracker advertisingId, IAppsFlyerModel attribution, IFacebookModel social, IAnalyticsProvider analytics,
        DesktopAttributionSdk? attributionSdk)
    {
        _attributionSdk = attributionSdk;
        AdvertisingId = advertisingId;
        Attribution = attribution;
        Social = social;
        Analytics = analytics;
    }

    public AdvertisingIdTracker AdvertisingId { get; }
    public IAppsFlyerModel Attribution { get; }
    public IFacebookModel Social { get; }
    public IAnalyticsProvider Analytics { get; }

    /// <summary>
    /// The desktop's trackers: an advertising id of its own kept in the data folder, the desktop attribution
    /// (a kept install id and the preset's conversion data) when the preset switches it on, the social SDK's
    /// desktop stand-in, and engine analytics events to the analytics endpoint.
    /// </summary>
    public static DeviceTrackers CreateDesktop(ITrackingModel tracking, string dataFolder, Action<float> setTimeScale,
        AttributionSettings? attribution = null, IRestartGuard? restart = null, Func<long>? playerId = null)
    {
        IAppsFlyerModel model = new AppsFlyerDummyModel();
        DesktopAttributionSdk? sdk = null;
        if (attribution is { Enabled: true })
        {
            ArgumentNullException.ThrowIfNull(restart);
            ArgumentNullException.ThrowIfNull(playerId);
            sdk = new DesktopAttributionSdk(dataFolder, attribution);
            // After a restart the receiver of the first run stays; this run's SDK is then never started.
            AppsFlyerTrackerCallbacks.Create(sdk, attribution);
            model = new AppsFlyerModel(tracking, restart, playerId);
        }

        return new(new AdvertisingIdTracker(tracking, new DesktopAdvertisingId(dataFolder)), model,
            new FacebookModel(new DesktopSocialSdk(), setTimeScale),
            new EngineAnalyticsProvider(new TrackedEngineAnalytics(tracking)), sdk);
    }

    /// <summary>After all contexts were added, in every build.</summary>
    public void OnAllContextsAdded() => Social.InitSDK();

    /// <summary>When the main and game contexts start, only while the game runs.</summary>
    public void Start()
    {
        Attribution.Start();
        _attributionSdk?.DeliverConversionData();
        AdvertisingId.Start();
    }

    /// <summary>Every pause and resume while the game runs, before the pause rule sees it.</summary>
    public void OnApplicationPause(bool paused) => Social.OnApplicationPause(paused);

    public void Dispose() => Attribution.Dispose();
}
