using QuillMoor.Online;
using QuillMoor.Online.Ads;
using QuillMoor.Online.Analytics;

namespace Brix.Client.Screens.Framework;

public sealed partial class PresentationContext
{
    /// <summary>The rewarded videos of every screen; made when the presentation starts, null before.</summary>
    public IAdsProvider? AdsProvider { get; private set; }

    /// <summary>The engine's analytics events ("level_start"); made with the context.</summary>
    public IAnalyticsProvider AnalyticsProvider { get; private set; } = null!;

    private void CreateAnalyticsProvider() =>
        AnalyticsProvider = new EngineAnalyticsProvider(new TrackedEngineAnalytics(new HostTracking(_host)));

    private void StartAds()
    {
        AdsProvider = _host.CreateAdsProvider(this);
        AdsProvider.VideoAdEvent += OnVideoAdHandler;
    }

    private void StopAds()
    {
        if (AdsProvider != null)
        {
            AdsProvider.VideoAdEvent -= OnVideoAdHandler;
        }
    }

    private void OnVideoAdHandler(object? sender, VideoAdEventArgs e)
    {
        _host.Tracking?.TrackEvent(VideoAdTrackData.EventType, new VideoAdTrackData { Action = e.Status.ToString(), Placement = e.Placement });
        if (e.Status == VideoAdStatus.Started)
        {
            // Leaving the window while the clip runs must not restart the game under it.
            _host.RequestNoRestart();
        }
    }

    /// <summary>The host's tracking as it is when an event comes: the online services start after this context is made.</summary>
    private sealed class HostTracking(Context.IPresentationHost host) : ITrackingModel
    {
        public void TrackEvent(string eventName, object eventData) => host.Tracking?.TrackEvent(eventName, eventData);
    }
}
