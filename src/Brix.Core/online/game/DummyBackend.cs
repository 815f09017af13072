/*
 * Answers the game from local state instead of a server. GetEndpoints, Login and LoadData raise
 * their events before they return, so handlers must be attached before the call. Login builds its
 * reply from the session and the stored device id, and writes a player id into the session when
 * there is none. The listener and callback methods report success at once, while the asynchronous
 * request methods from GetEndpointsAsync to SendApiCommandAsync throw.
 */
using QuillMoor.Common;

namespace QuillMoor.Online;

/// <summary>
/// The offline backend: the start-up road completes at once, a fake login hands out a local player id, reported
/// and direct commands are accepted and dropped, and the clock is the device's own. Every delivery happens during the call.
/// </summary>
public sealed class DummyBackend : IBrixBackend
{
    private readonly ISession _session;
    private readonly DeviceIdStorage _deviceIdStorage;
    private readonly Func<int> _randomPlayerId;

    /// <param name="startTime">The device's clock at start (the system clock when not given); the game's time runs on from it.</param>
    public DummyBackend(ISession session, IPreferences preferences, Func<string> platformDeviceId, IOnlineClock clock, Func<int>? randomPlayerId = null,
        DateTime? startTime = null)
    {
        _session = session;
        _deviceIdStorage = new DeviceIdStorage(session, preferences, platformDeviceId);
        // The upper bound of Next is exclusive, so the default draws from 1000000 to 9999998.
        _randomPlayerId = randomPlayerId ?? (() => Random.Shared.Next(1000000, 9999999));
        BackendTime = new BackendTime(clock);
        // Syncing here gives GetTime a base before the first caller asks, as no server reply will
        // supply one.
        BackendTime.SyncTime(startTime ?? DateTime.UtcNow);
    }

    public event System.EventHandler<PlayerLoggedEventArgs>? PlayerLogged;
    public event System.EventHandler<UrlsObtainedEventArgs>? EndpointsObtained;
    public event System.EventHandler<AllDataLoadedEventArgs>? AllDataLoaded;
    /// <summary>
    /// The empty accessors satisfy the interface without keeping the handler, since this backend
    /// does not raise the event.
    /// </summary>
    public event System.EventHandler<RequestRetryEventArgs>? CommandsRequestRetry { add { } remove { } }
    public event System.EventHandler<ConnectAccountEventArgs>? AccountConnected { add { } remove { } }
    public event System.EventHandler<RestoreActionEventArgs>? RestoreActionEvent { add { } remove { } }

    public BackendTime BackendTime { get; }
    /// <summary>
    /// Callers have to allow for null here, as there is no sender offline.
    /// </summary>
    public IRequestSender? RequestSender => null;
    public ResponseDataHandler? ResponseDataHandler => null;

    public DateTime GetTime() => BackendTime.GetTime();
    public string GetUrl(string name) => "";

    public void GetEndpoints(string discoveryUrl) => EndpointsObtained?.Invoke(this, new UrlsObtainedEventArgs());

    /// <summary>
    /// The null is harmless because the other overload does not read its request.
    /// </summary>
    public void Login() => Login(null!);

    /// <summary>The fake login; the request is not read.</summary>
    public void Login(LoginRequestData request)
    {
        // Leaves before an id is drawn, so a login nobody listens to does not change the session.
        if (PlayerLogged == null)
        {
            return;
        }

        // Zero means the session has no player yet. An id already there is kept, so a second login
        // reports the same player.
        if (_session.playerId == 0)
        {
            _session.playerId = _randomPlayerId();
        }

        var data = new LoginResponseData
        {
            PlayerId = _session.playerId.ToString(System.Globalization.CultureInfo.InvariantCulture),
            RememberMeToken = _session.loginToken,
            AuthenticationToken = _session.authenticationToken,
            DeviceId = _deviceIdStorage.GetDeviceId(),
        };
        PlayerLogged.Invoke(this, new PlayerLoggedEventArgs(data));
    }

    /// <summary>
    /// Reports completion without calling the parser, so no data passes through it.
    /// </summary>
    public void LoadData(IDataParser parser) => OnAllLoaded();

    public void OnAllLoaded() => AllDataLoaded?.Invoke(this, new AllDataLoadedEventArgs());

    public Task<ResponseData> StartGameAsync() => Task.FromResult(new ResponseData { Success = true });

    /// <summary>
    /// Imitates a successful request with an empty body, so a listener must cope with a 200 that
    /// has nothing to parse.
    /// </summary>
    public void SendApiGetRequest(string queryId, Action<RequestRespondedEventArgs>? listener) =>
        listener?.Invoke(new RequestRespondedEventArgs { ResponseCode = 200, Error = "", ResponseData = "" });

    /// <summary>
    /// The listener runs inside this call, before control returns to the sender; the input is not
    /// read.
    /// </summary>
    public void SendApiPostCommand(ICommandInputData input, Action<PostCommandRespondedEventArgs>? listener) =>
        listener?.Invoke(new PostCommandRespondedEventArgs(Accepted()));

    public void SendApiPostCommand(PostCommandData data, Action<ResponseData>? callback) => callback?.Invoke(Accepted());

    public Task ConnectAccount(bool silent) => Task.CompletedTask;

    public void SetBackendCommandsMap(IReadOnlyDictionary<string, Type> map) { }
    public void SetInitialDataKeys(IEnumerable<string> keys) { }
    public void Destroy() { }
    public void SendRestoreAction(string action, string? restoredRememberMeToken) { }
    public void BeginTransaction() { }
    public void EndTransaction() { }
    /// <summary>
    /// Nothing is queued, so the transaction calls and Update have no work to do either.
    /// </summary>
    public void SendCommand(CommandData command, bool sendAsap) { }
    public void Update(double frameTime) { }

    /// <summary>
    /// These methods are not async, so the exception leaves the call itself and not a returned
    /// task; a caller that never awaits still gets it.
    /// </summary>
    public Task<ResponseData> GetEndpointsAsync(string discoveryUrl) => throw NotOffline();
    public Task<bool> LoadInitialData(IDataParser parser) => throw NotOffline();
    public Task SendLogAsync(object record) => throw NotOffline();
    public Task<DefinitionsResponse?> GetDefinitionsInfoAsync(bool sqlite) => throw NotOffline();
    public Task<DefinitionsDataResponse?> GetDefinitionsAsync(string url) => throw NotOffline();
    public Task<ResponseData> UpdateDeviceId() => throw NotOffline();
    public Task<LoginResponse> LoginAsync(LoginRequestData request) => throw NotOffline();
    public Task<RequestResult> SendApiGetRequestAsync(string queryId) => throw NotOffline();
    public Task<T> SendApiCommandAsync<T>(ICommandInputData input) where T : ResponseData, new() => throw NotOffline();

    /// <summary>
    /// Stamped with this backend's own clock, so the reply's time agrees with GetTime.
    /// </summary>
    private ResponseData Accepted() => new() { Success = true, Time = GetTime() };

    private static NotImplementedException NotOffline() => new("Not available with the offline backend.");
}
