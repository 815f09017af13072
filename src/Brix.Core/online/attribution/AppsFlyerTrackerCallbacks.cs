namespace QuillMoor.Online.Attribution;

/// <summary>
/// Receives the attribution SDK's callbacks for the whole process (the SDK addresses it by
/// <see cref="ObjectName"/>): the first one made is <see cref="Instance"/>, a later one is refused.
/// </summary>
public sealed class AppsFlyerTrackerCallbacks
{
    public const string ObjectName = "AppsFlyerTrackerCallbacks";
    private const string Tag = "Tracking";
    private static readonly Lock Gate = new();

    private readonly IAttributionSdk _sdk;
    private readonly AttributionSettings _settings;

    private AppsFlyerTrackerCallbacks(IAttributionSdk sdk, AttributionSettings settings)
    {
        _sdk = sdk;
        _settings = settings;
    }

    public static event Action<string?, string?>? ConversionDataReceivedEvent;

    /// <summary>The attribution id last obtained.</summary>
    public static string? AppsFlyerId { get; set; }

    /// <summary>The conversion data last received.</summary>
    public static string? ConversionData { get; set; }

    public static AppsFlyerTrackerCallbacks? Instance { get; private set; }

    /// <summary>Makes the one receiver of the process; none when it exists already.</summary>
    public static AppsFlyerTrackerCallbacks? Create(IAttributionSdk sdk, AttributionSettings settings)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        ArgumentNullException.ThrowIfNull(settings);
        lock (Gate)
        {
            if (Instance != null)
            {
                return null;
            }

            Instance = new AppsFlyerTrackerCallbacks(sdk, settings);
            return Instance;
        }
    }

    /// <summary>Starts the SDK for the player, when the deployment switched attribution on and gave a key.</summary>
    public void Init(long playerId)
    {
        if (!_settings.Enabled || string.IsNullOrEmpty(_settings.Key))
        {
            return;
        }

        OnlineLog.Debug("AppsFlyer: starting the attribution SDK", Tag);
        _sdk.SetDevKey(_settings.Key);
        _sdk.SetCustomerUserId(playerId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _sdk.SetAppId(_settings.AppId);
        _sdk.Init(_settings.Key, ObjectName);
        if (!string.IsNullOrEmpty(_settings.UninstallSenderId))
        {
            _sdk.EnableUninstallTracking(_settings.UninstallSenderId);
        }

        AppsFlyerId = _sdk.GetAttributionId();
    }

    public void OnConversionDataSuccess(string data)
    {
        AppsFlyerId = _sdk.GetAttributionId();
        ConversionData = data;
        ConversionDataReceivedEvent?.Invoke(AppsFlyerId, ConversionData);
    }

    public static void OnConversionDataFail(string error) => OnlineLog.Warning("AppsFlyer: got conversion with error: " + error, Tag);

    public static void OnAppOpenAttribution(string result) => OnlineLog.Debug("AppsFlyer: got onAppOpenAttribution with result: " + result, Tag);

    public static void OnAppOpenAttributionFailure(string error) => OnlineLog.Warning("AppsFlyer: got onAppOpenAttributionFailure with error: " + error, Tag);

    public static void OnInviteLinkGenerated(string link) => OnlineLog.Debug("AppsFlyer:: generated userInviteLink " + link, Tag);

    public static void OnOpenStoreLinkGenerated(string link) => OnlineLog.Debug("AppsFlyer:: generated store link " + link, Tag);

    /// <summary>Forgets the process-wide receiver and its values (tests start each case afresh).</summary>
    internal static void ResetForTests()
    {
        Instance = null;
        AppsFlyerId = null;
        ConversionData = null;
        ConversionDataReceivedEvent = null;
        AppsFlyerModel.ResetForTests();
    }
}
