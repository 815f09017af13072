using System.Text.Json.Nodes;

namespace QuillMoor.Online.Attribution;

/// <summary>
/// The desktop's attribution: no install network answers here, so the install's attribution id is a random id
/// kept in the data folder (apart from the device and advertising ids) and the conversion data is what the
/// deployment states about where its installs come from: organic unless it names a media source.
/// </summary>
public sealed class DesktopAttributionSdk : IAttributionSdk
{
    public const string FileName = "attribution_id";
    private const string Tag = "Tracking";

    private readonly string _dataFolder;
    private readonly AttributionSettings _settings;
    private string _attributionId = "";
    private string? _callbackObjectName;
    private bool _delivered;

    public DesktopAttributionSdk(string dataFolder, AttributionSettings settings)
    {
        _dataFolder = dataFolder;
        _settings = settings;
    }

    public string CustomerUserId { get; private set; } = "";
    public string AppId { get; private set; } = "";

    public void SetDevKey(string key)
    {
        // The key only identifies the deployment to a network; the desktop has none to send it to.
    }

    public void SetCustomerUserId(string id) => CustomerUserId = id;

    public void SetAppId(string appId) => AppId = appId;

    public void Init(string key, string callbackObjectName)
    {
        _callbackObjectName = callbackObjectName;
        try
        {
            _attributionId = DesktopDeviceId.KeptRandomId(Path.Combine(_dataFolder, FileName), out var replaced);
            if (replaced)
            {
                OnlineLog.Warning("The kept attribution id does not read; a new one is made", Tag);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _attributionId = "";
            AppsFlyerTrackerCallbacks.OnConversionDataFail("the attribution id cannot be kept: " + e.Message);
        }
    }

    public void EnableUninstallTracking(string senderId) =>
        OnlineLog.Debug("AppsFlyer: uninstall tracking is not available on the desktop", Tag);

    public string GetAttributionId() => _attributionId;

    /// <summary>The conversion data this deployment states: organic, or its media source and campaign.</summary>
    public string ConversionData()
    {
        var data = new JsonObject();
        if (string.IsNullOrEmpty(_settings.MediaSource))
        {
            data["status"] = "Organic";
        }
        else
        {
            data["status"] = "Non-organic";
            data["media_source"] = _settings.MediaSource;
            if (!string.IsNullOrEmpty(_settings.Campaign))
            {
                data["campaign"] = _settings.Campaign;
            }
        }

        return data.ToJsonString();
    }

    /// <summary>
    /// Answers the started SDK's conversion request, once; a network would answer later, the desktop answers as
    /// soon as the attribution model listens. Nothing when the SDK was not started (off, no key, a restart).
    /// </summary>
    public void DeliverConversionData()
    {
        if (_delivered || _callbackObjectName != AppsFlyerTrackerCallbacks.ObjectName || string.IsNullOrEmpty(_attributionId))
        {
            return;
        }

        _delivered = true;
        AppsFlyerTrackerCallbacks.Instance?.OnConversionDataSuccess(ConversionData());
    }
}
