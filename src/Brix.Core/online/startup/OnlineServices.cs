using QuillMoor.Common;

namespace QuillMoor.Online;

/// <summary>
/// Builds what the main context needs of the online services over one data folder: the session record, the token
/// and device-id storage, the error handler, the backend (offline unless the settings enable the game backend),
/// analytics and the no-connection watch.
/// </summary>
public sealed class OnlineServices : IDisposable
{
    private OnlineServices(OnlineSettings settings) => Settings = settings;

    public OnlineSettings Settings { get; }
    public Session Session { get; private set; } = null!;
    public CredentialStore Credentials { get; private set; } = null!;
    public IPreferences Preferences { get; private set; } = null!;
    public RememberMeTokenStorage RememberMeTokens { get; private set; } = null!;
    public ErrorResponseDataHandler ErrorHandler { get; private set; } = null!;
    public IBrixBackend Backend { get; private set; } = null!;
    public TrackingModel Tracking { get; private set; } = null!;
    public NoConnectionWatch NoConnection { get; private set; } = null!;

    public static OnlineServices Create(OnlineSettings settings, string dataFolder, EventAggregator mainEvents, IOnlineClock clock,
        Action onNoConnectionWarning, Action onNoConnectionShutDown, BrixBackendServices? services = null, TransportOptions? transport = null,
        Func<DateTime>? deviceUtcNow = null)
    {
        Directory.CreateDirectory(dataFolder);
        var online = new OnlineServices(settings);
        online.Credentials = new CredentialStore(dataFolder);
        online.Preferences = new JsonFilePreferences(dataFolder);
        online.Session = new Session(dataFolder, online.Credentials);
        online.Session.Init();
        online.RememberMeTokens = new RememberMeTokenStorage(online.Credentials, online.Preferences);
        online.ErrorHandler = new ErrorResponseDataHandler(mainEvents);
        online.NoConnection = new NoConnectionWatch(clock, onNoConnectionWarning, onNoConnectionShutDown);
        var platformDeviceId = DesktopDeviceId.GetOrCreate(dataFolder);
        if (settings.GameBackendEnabled)
        {
            var backend = new BrixBackend(settings.ErrorLogUrl, new ClientInformation { Store = settings.Store.ToString(), Version = settings.Version },
                new DeviceIdStorage(online.Session, online.Preferences, () => platformDeviceId), online.RememberMeTokens, new JsonParserPolymorph(),
                online.ErrorHandler, mainEvents, online.NoConnection.OnLostConnectionWarning,
                new BackendFacadeOptions
                {
                    Clock = clock,
                    PlatformDeviceId = platformDeviceId,
                    DataFolder = dataFolder,
                    LocalDevelopment = settings.LocalDevelopment,
                    Transport = transport ?? new TransportOptions(),
                },
                services);
            online.NoConnection.Attach(() => backend.IsLostConnectionWarningSet);
            online.Backend = backend;
        }
        else
        {
            online.Backend = new DummyBackend(online.Session, online.Preferences, () => platformDeviceId, clock, startTime: deviceUtcNow?.Invoke());
        }
        online.Tracking = new TrackingModel(online.Backend, new AnalyticsLogFile(dataFolder));
        return online;
    }

    /// <summary>
    /// Readies, on a pool thread, the JSON reading and writing of the files <see cref="Create"/> reads and writes (the
    /// session record, the preferences' and credentials' string maps), whose first use costs tens of milliseconds.
    /// Touches no file and no state.
    /// </summary>
    public static void WarmUp() => ThreadPool.UnsafeQueueUserWorkItem(_ =>
    {
        try
        {
            JsonParser.Instance.DeserializeObject<SessionData>(JsonParser.Instance.SerializeObject(new SessionData()));
            System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["a"] = "b" }));
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException)
        {
            // Only the warm-up is lost; the real reads report their own faults.
        }
    }, null);

    /// <summary>The game context's network processor: reports nothing while the backend is read-only.</summary>
    public CustomNetworkProcessor CreateNetworkProcessor(IEnumerable<Type> excludedInputTypes) =>
        new(Backend, !Settings.GameBackendReadOnly, excludedInputTypes);

    /// <summary>Once per frame, after the backend's update.</summary>
    public void Tick() => NoConnection.Tick();

    public void Dispose() => Backend.Destroy();
}
