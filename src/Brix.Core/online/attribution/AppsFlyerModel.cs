/*
 * Drives the attribution SDK through the static AppsFlyerTrackerCallbacks and forwards its results
 * to tracking. Start clears the shared values, initialises the SDK, reports the id found and then
 * subscribes to conversion data, which arrives later through OnConversionData. Dispose ends that
 * subscription.
 */
namespace QuillMoor.Online.Attribution;

/// <summary>
/// Starts the attribution SDK at most once per process, on the first run only, and reports its id
/// ("appsflyer_id_obtained") and the conversion data ("appsflyer") of that run; after a restart nothing of it
/// is reported again.
/// </summary>
public sealed class AppsFlyerModel : IAppsFlyerModel
{
    private const string Tag = "Tracking";
    private static bool _wasInitialised;

    private readonly ITrackingModel _tracking;
    private readonly IRestartGuard _restart;
    private readonly Func<long> _playerId;
    private bool _trackedId;

    public AppsFlyerModel(ITrackingModel tracking, IRestartGuard restart, Func<long> playerId)
    {
        _tracking = tracking;
        _restart = restart;
        _playerId = playerId;
    }

    public void Start()
    {
        // Cleared before the guard, so values left from before a restart are gone even when Start
        // returns early.
        AppsFlyerTrackerCallbacks.AppsFlyerId = null;
        AppsFlyerTrackerCallbacks.ConversionData = null;
        if (_wasInitialised || _restart.RestartCounter >= 1)
        {
            return;
        }

        _wasInitialised = true;
        AppsFlyerTrackerCallbacks.Instance?.Init(_playerId());
        // Must follow Init, which stores the id this reads; with attribution disabled Init stores
        // none and no event is sent.
        TrackIdObtainedEvent();
        AppsFlyerTrackerCallbacks.ConversionDataReceivedEvent += OnConversionData;
    }

    /// <summary>
    /// The event is static and would keep this model alive and called; removing a handler that was
    /// never added does nothing.
    /// </summary>
    public void Dispose() => AppsFlyerTrackerCallbacks.ConversionDataReceivedEvent -= OnConversionData;

    internal static void ResetForTests() => _wasInitialised = false;

    private void TrackIdObtainedEvent()
    {
        if (_restart.RestartCounter >= 1 || _trackedId || string.IsNullOrEmpty(AppsFlyerTrackerCallbacks.AppsFlyerId))
        {
            return;
        }

        try
        {
            // Set before sending, so a failed send is logged and not tried again.
            _trackedId = true;
            _tracking.TrackEvent(AppsflyerIdObtainedTrackData.EventType, new AppsflyerIdObtainedTrackData { AppsflyerId = AppsFlyerTrackerCallbacks.AppsFlyerId });
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or ArgumentException)
        {
            OnlineLog.Warning("Appsflyer.TrackIdObtainedEvent " + e.Message, Tag);
        }
    }

    private void OnConversionData(string? id, string? data)
    {
        // Checked again on arrival: data that comes after a restart, or without an id, is dropped.
        if (_restart.RestartCounter != 0 || string.IsNullOrEmpty(id) || string.IsNullOrEmpty(data))
        {
            return;
        }

        try
        {
            _tracking.TrackEvent(AppsflyerTrackData.EventType, new AppsflyerTrackData { AppsflyerId = id, AppsflyerData = data });
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or ArgumentException)
        {
            OnlineLog.Warning("Appsflyer.TrackEvent " + e.Message, Tag);
        }
    }
}
