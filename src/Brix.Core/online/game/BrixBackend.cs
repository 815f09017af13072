/*
 * Runs the game's start-up requests and turns their replies into events. GetEndpoints, Login and
 * LoadData start through Run, await the request on the dispatcher and raise their event only if
 * IsDropped is still false. Both Login overloads end in CompleteLogin, which saves the token and
 * reports the player, or handles the failure. RenewAccessCoreAsync uses the same token storage but
 * raises no login event. The restart counter taken in the constructor ties an instance to one run,
 * so a later run needs a new instance.
 */
using QuillMoor.Common;

namespace QuillMoor.Online;

/// <summary>
/// The game's facade over the backend client: the login policy, the storing and expiring of the remember-me token,
/// error replies into error events, and results delivered on the main thread only while the run that asked lives.
/// </summary>
public sealed partial class BrixBackend : BackendFacade, IBrixBackend
{
    private readonly IDeviceIdStorage _deviceIdStorage;
    private readonly LoginResponseDataHandler _loginResponseDataHandler;
    private readonly RememberMeTokenStorage _rememberMeTokenStorage;
    private readonly IJsonParser _parser;
    private readonly BrixBackendServices _services;
    /// <summary>
    /// The guard's counter at construction. With RestartGuard, an instance built at 3 stays invalid
    /// after Stop moves the counter to 4, because Resume clears only the stop flag.
    /// </summary>
    private readonly int _restartCounter;
    private bool _disposed;
    private bool _connectInProgress;

    public BrixBackend(string? defaultLogUrl, ClientInformation clientInformation, IDeviceIdStorage deviceIdStorage,
        RememberMeTokenStorage rememberMeTokenStorage, IJsonParser jsonParser, ResponseDataHandler? responseDataHandler,
        EventAggregator eventAggregator, Action<DateTime>? lostConnectionWarningCallback, BackendFacadeOptions options, BrixBackendServices? services = null)
        : base(defaultLogUrl, clientInformation, jsonParser, responseDataHandler, lostConnectionWarningCallback, options)
    {
        _loginResponseDataHandler = new LoginResponseDataHandler(eventAggregator);
        _deviceIdStorage = deviceIdStorage;
        _rememberMeTokenStorage = rememberMeTokenStorage;
        _parser = jsonParser;
        _services = services ?? new BrixBackendServices();
        _restartCounter = _services.RestartGuard.RestartCounter;
        // Set during construction, so the base has the device id before a caller can start a
        // request on this instance.
        SetDeviceId(_deviceIdStorage.GetDeviceId());
    }

    public event System.EventHandler<PlayerLoggedEventArgs>? PlayerLogged;
    public event System.EventHandler<UrlsObtainedEventArgs>? EndpointsObtained;
    public event System.EventHandler<AllDataLoadedEventArgs>? AllDataLoaded;
    // Declared by the interface; the client never raises it.
    public event System.EventHandler<RequestRetryEventArgs>? CommandsRequestRetry { add { } remove { } }
    public event System.EventHandler<ConnectAccountEventArgs>? AccountConnected;
    public event System.EventHandler<RestoreActionEventArgs>? RestoreActionEvent;

    /// <summary>True once a result must be dropped: the facade was destroyed or the run that made the request is over.</summary>
    public bool IsDropped => _disposed || _services.RestartGuard.IsSessionInvalid(_restartCounter);

    public void SetBackendCommandsMap(IReadOnlyDictionary<string, Type> map)
    {
        // With another kind of parser the map is ignored without an error.
        if (_parser is JsonParserPolymorph polymorph)
        {
            polymorph.Commands.SetMap(map);
        }
    }

    public void SetInitialDataKeys(IEnumerable<string> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (_parser is JsonParserPolymorph polymorph)
        {
            // ToDictionary throws on a repeated key, so duplicates go first: "a", "a", "A" gives
            // two entries, since the comparison is ordinal and case counts.
            polymorph.InitialData.SetMap(keys.Distinct(StringComparer.Ordinal).ToDictionary(k => k, _ => typeof(RawInitialDataEnvelope), StringComparer.Ordinal));
        }
    }

    public void GetEndpoints(string discoveryUrl) => Run(async () =>
    {
        var reply = await GetEndpointsAsync(discoveryUrl);
        // The run can end while the request is pending, so the check has to come after the await
        // and before an event or error is raised.
        if (IsDropped)
        {
            return;
        }

        if (reply.Success)
        {
            EndpointsObtained?.Invoke(this, new UrlsObtainedEventArgs());
        }
        else
        {
            HandleResponseData(reply);
        }
    });

    /// <summary>
    /// Tries the stored token while it is valid by GetTime, otherwise logs in as a guest with the
    /// device id. At most two login requests are sent here.
    /// </summary>
    public void Login() => Run(async () =>
    {
        LoginResponse reply;
        if (_rememberMeTokenStorage.IsTokenValid(GetTime()))
        {
            reply = await LoginAsync(new LoginRequestData { LoginType = LoginType.RememberMeToken, Identity = _rememberMeTokenStorage.GetToken() });
            // Only a refused token leads to the guest login. Another failure, such as a time-out,
            // keeps its reply and goes to CompleteLogin, so a network fault does not switch the
            // player to the guest account.
            if (!reply.Success && reply.Error?.Code == BackendErrorCodes.InvalidOrExpireLoginToken)
            {
                // Keeps a run that ended during the first request from sending a second one.
                if (IsDropped)
                {
                    return;
                }

                // Replaces the refused reply, so CompleteLogin judges the guest attempt alone;
                // when that succeeds, its token overwrites the refused one.
                reply = await LoginAsync(GuestLogin());
            }
        }
        else
        {
            reply = await LoginAsync(GuestLogin());
        }
        if (!IsDropped)
        {
            CompleteLogin(reply, true);
        }
    });

    /// <summary>
    /// Sends the caller's request as given, with no guest fallback. The false passed to
    /// CompleteLogin leaves the platform sign-in alone when the login fails.
    /// </summary>
    public void Login(LoginRequestData request) => Run(async () =>
    {
        var reply = await LoginAsync(request);
        if (!IsDropped)
        {
            CompleteLogin(reply, false);
        }
    });

    public void LoadData(IDataParser parser) => Run(async () =>
    {
        var loaded = await LoadInitialData(parser);
        // A load that returns false raises no event here.
        if (loaded && !IsDropped)
        {
            AllDataLoaded?.Invoke(this, new AllDataLoadedEventArgs());
        }
    });

    public void Destroy()
    {
        // Set before Dispose, so code that runs during the disposal already sees IsDropped as
        // true.
        _disposed = true;
        Dispose();
    }

    // Only the remember-me token: a guest login could make another player of this device.
    protected override async Task<bool> RenewAccessCoreAsync()
    {
        if (IsDropped || !_rememberMeTokenStorage.IsTokenValid(GetTime()))
        {
            return false;
        }

        var reply = await LoginAsync(new LoginRequestData { LoginType = LoginType.RememberMeToken, Identity = _rememberMeTokenStorage.GetToken() });
        // IsDropped is read again because the run may have ended during the login; a token that
        // arrives too late is not stored.
        if (!reply.Success || reply.Data == null || IsDropped)
        {
            return false;
        }

        // The next renewal or login reads this token from storage, so the new one has to replace
        // the one just used.
        _rememberMeTokenStorage.SaveToken(reply.Data.RememberMeToken);
        return true;
    }

    private LoginRequestData GuestLogin() => new() { LoginType = LoginType.Guest, Identity = _deviceIdStorage.GetDeviceId() };

    /// <summary>
    /// Finishes a login on either path; callers check IsDropped first, since this writes the token
    /// storage and raises events. signOut says whether a failure also signs the player out of the
    /// platform.
    /// </summary>
    private void CompleteLogin(LoginResponse reply, bool signOut)
    {
        // A reply marked successful but without data takes the failure path below, because there
        // is no token or player to report.
        if (reply.Success && reply.Data != null)
        {
            // Stored before the event, so a PlayerLogged handler already finds the new token in
            // storage.
            _rememberMeTokenStorage.SaveToken(reply.Data.RememberMeToken);
            PlayerLogged?.Invoke(this, new PlayerLoggedEventArgs(reply.Data));
            return;
        }
        _loginResponseDataHandler.HandleResponseData(reply);
        // A failure without an error object counts as code 0.
        var code = reply.Error?.Code ?? 0;
        // Maintenance says nothing about the credentials, so it returns before the sign-out and
        // the expiry, and both the platform session and the stored token remain.
        if (BackendErrorCodes.IsMaintenance(code))
        {
            return;
        }

        if (signOut)
        {
            _services.PlatformSignIn.SignOut();
        }
        // Only a refused credential expires the stored token; a time-out or a server fault keeps it for the next try.
        if (IsBadLogin(code))
        {
            _rememberMeTokenStorage.ExpireToken();
        }
    }

    private static bool IsBadLogin(long code) =>
        code is BackendErrorCodes.InvalidOrExpireLoginToken or BackendErrorCodes.InvalidOrExpireAccessToken;

    /// <summary>Starts an operation on the main thread; an exception that escapes it is logged as an error, never lost.</summary>
    private void Run(Func<Task> operation) => _dispatcher.Enter(async () =>
    {
        // The try is inside the delegate and awaits the operation, so it also catches what is
        // thrown after an await or by an event handler.
        try
        {
            await operation();
        }
        catch (Exception e)
        {
            OnlineLog.Error("Backend operation failed: " + e);
        }
    });
}
