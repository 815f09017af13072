/*
 * Asks the platform for the advertising id and turns its answer into a tracking event. Start hands
 * SaveAdvertisingID over as the callback, and the platform calls it with an id or an error.
 */
namespace QuillMoor.Online.Attribution;

/// <summary>Reads the device's advertising id once per run and reports it as "device_ad_id_obtained".</summary>
public sealed class AdvertisingIdTracker
{
    public const string Idfa = "IDFA";
    public const string Aaid = "AAID";
    private const string Tag = "Tracking";

    private readonly ITrackingModel _tracking;
    private readonly IAdvertisingIdPlatform _platform;

    public AdvertisingIdTracker(ITrackingModel tracking, IAdvertisingIdPlatform platform)
    {
        _tracking = tracking;
        _platform = platform;
    }

    public string? AdvertisingId { get; private set; }

    public void Start()
    {
        // False means the platform does not support the request; that is only logged, and
        // AdvertisingId stays null.
        if (!_platform.RequestAdvertisingId(SaveAdvertisingID))
        {
            OnlineLog.Debug("Platform not support advertising identifier!", Tag);
        }
    }

    /// <summary>The platform's answer.</summary>
    public void SaveAdvertisingID(string advertisingId, bool trackingEnabled, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            OnlineLog.Warning("The advertising id request failed: " + error, Tag);
            return;
        }

        AdvertisingId = advertisingId;
        // The event goes out even when tracking is off: trackingEnabled false is sent as Disabled
        // true, along with the id.
        _tracking.TrackEvent(DeviceAdIdObtainedTrackData.EventType,
            new DeviceAdIdObtainedTrackData { DeviceAdId = advertisingId, Disabled = !trackingEnabled, IdType = _platform.IdType });
    }
}
