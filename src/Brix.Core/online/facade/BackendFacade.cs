/*
 * Runs the start-up in a fixed order: GetEndpointsAsync fills the address table, LoginAsync stores
 * the session, StartGameAsync swaps in a commands sender with the collection address, and
 * LoadInitialData delivers held commands before it fetches progress. Each of these enters the
 * dispatcher and does its work in a private Core method. The steps share _urls, _sessionData and
 * _commandsSender, so a later step depends on what an earlier one stored. After that, Update
 * drives the sender and the heartbeat, and direct commands go straight through the request sender.
 */
using QuillMoor.Common;

namespace QuillMoor.Online;

/// <summary>
/// The client of the game backend: discovery, login, start of the game and initial data, then reported commands,
/// API reads and direct commands. Called on the main thread; every await resumes there through the dispatcher.
/// </summary>
public partial class BackendFacade : IBackendFacade, IDisposable
{
    public const string LOG_TAG = OnlineLog.Tag;
    public const string BackendDateFormat = BackendDateTimeConverter.BackendDateFormat;

    protected readonly BackendFacadeOptions _options;
    protected readonly MainThreadDispatcher _dispatcher;
    private readonly IJsonParser _jsonParserPolymorph;
    private readonly ResponseDataHandler? _responseDataHandler;
    private readonly Action<DateTime>? _lostConnectionWarningCallback;
    private readonly LogSender _logSender;
    private readonly QuillRequestSender _requestSender;
    /// <summary>
    /// Replaced by StartGameCore, so read it anew instead of keeping a reference across the start
    /// of the game.
    /// </summary>
    private CommandsSender _commandsSender;
    private HeartbeatSender? _heartbeatSender;
    /// <summary>
    /// Null until a discovery succeeds; GetUrl gives an empty string till then.
    /// </summary>
    private Dictionary<string, string>? _urls;
    private List<List<string>> _initialDataUrls = new();
    private LoginResponseData? _sessionData;
    private string? _deviceId;
    /// <summary>
    /// The latest renewal login, running or finished; RenewAccessAsync shares it only while it
    /// runs.
    /// </summary>
    private Task<bool>? _renewal;
    /// <summary>
    /// Set once all initial data is applied and not cleared afterwards; OnCollectionRefused passes
    /// it to the error handler.
    /// </summary>
    private bool _progressLoaded;

    public BackendFacade(string? defaultLogUrl, ClientInformation clientInformation, IJsonParser jsonParser,
        ResponseDataHandler? responseDataHandler, Action<DateTime>? lostConnectionWarningCallback, BackendFacadeOptions options)
    {
        _options = options;
        _dispatcher = options.Dispatcher;
        LogEndpointUrl = defaultLogUrl;
        ClientInformation = clientInformation;
        _jsonParserPolymorph = jsonParser;
        _responseDataHandler = responseDataHandler;
        _lostConnectionWarningCallback = lostConnectionWarningCallback;
        BackendTime = new BackendTime(options.Clock);
        _logSender = new LogSender(LogEndpointUrl, options.Transport);
        // DeviceId reads _options, which must be assigned by now. No stored id can exist yet, so
        // this passes the platform's.
        _requestSender = new QuillRequestSender(clientInformation, DeviceId, BackendTime, jsonParser, options.Transport);
        // Takes BackendTime, the request sender and both callbacks, so it must come after their
        // assignment. This first sender accepts commands until StartGameCore replaces it.
        _commandsSender = NewCommandsSender();
        _commandsSender.LoadHeld();
    }

    public BackendTime BackendTime { get; }
    public string? LogEndpointUrl { get; set; }
    public ClientInformation ClientInformation { get; }
    public IRequestSender RequestSender => _requestSender;
    IRequestSender? IBackendFacade.RequestSender => _requestSender;
    public LogSender LogSender => _logSender;
    public MainThreadDispatcher Dispatcher => _dispatcher;

    /// <summary>The stored device id when set, else the platform's.</summary>
    public string DeviceId => string.IsNullOrEmpty(_deviceId) ? _options.PlatformDeviceId : _deviceId;

    public void SetDeviceId(string? deviceId) => _deviceId = deviceId;

    public bool IsSessionInitialized => _sessionData != null;
    public LoginResponseData? GetSessionData() => _sessionData;
    public CommandsSender CommandsSender => _commandsSender;
    public bool IsCommandSenderActive => !_commandsSender.IsStopped;
    public bool IsLostConnectionWarningSet => _commandsSender.IsLostConnectionWarningSet;

    public DateTime GetTime() => BackendTime.GetTime();

    /// <summary>
    /// An unknown name and a missing table both give an empty string instead of an exception;
    /// GetEndpointsCore relies on this for the optional log address.
    /// </summary>
    public string GetUrl(string name) => _urls != null && _urls.TryGetValue(name, out var url) ? url : "";

    public void HandleResponseData(ResponseData response) => _responseDataHandler?.HandleResponseData(response);

    public void BeginTransaction() => _commandsSender.BeginTransaction();
    public void EndTransaction() => _commandsSender.EndTransaction();
    public void SendCommand(CommandData command, bool sendAsap) => _commandsSender.AddCommand(command, sendAsap);

    /// <summary>
    /// The returned task is already complete and says nothing about whether the record arrived.
    /// </summary>
    public Task SendLogAsync(object record)
    {
        _logSender.Send(record);
        return Task.CompletedTask;
    }

    public virtual void Update(double frameTime)
    {
        // Finished continuations run first, so commands they add are already with the sender when
        // it updates below.
        _dispatcher.RunPending();
        _dispatcher.Enter(() =>
        {
            _commandsSender.Update();
            // No heartbeat exists before StartGameCore. Afterwards it is updated only on frame
            // counts divisible by 60: on frame 120, but not on 121.
            if (_heartbeatSender != null && _options.Clock.FrameCount % 60 == 0)
            {
                _heartbeatSender.Update(frameTime);
            }
        });
    }

    public Task<ResponseData> GetEndpointsAsync(string discoveryUrl) => _dispatcher.Enter(() => GetEndpointsCore(discoveryUrl));

    public Task<LoginResponse> LoginAsync(LoginRequestData request) => _dispatcher.Enter(() => LoginCore(request));

    public Task<ResponseData> StartGameAsync() => _dispatcher.Enter(StartGameCore);

    public Task<bool> LoadInitialData(IDataParser parser) => _dispatcher.Enter(() => LoadInitialDataCore(parser));

    /// <summary>
    /// Gives the raw result, so the caller has to parse the body and look there for a refusal by
    /// the backend.
    /// </summary>
    public Task<RequestResult> SendApiGetRequestAsync(string queryId) =>
        _requestSender.SendRawAsync(RequestData.Get(GetUrl(QuillEndpoints.Api) + "/" + queryId));

    public Task<ResponseData> SendApiCommandAsync(ICommandInputData input) => SendApiCommandAsync<ResponseData>(input);

    /// <summary>
    /// One direct command to "command_processing", tried once; it carries no events. A command refused for its
    /// access token was not run, so it goes once more after a new login.
    /// </summary>
    public async Task<T> SendApiCommandAsync<T>(ICommandInputData input) where T : ResponseData, new()
    {
        var reply = await SendApiCommandOnceAsync<T>(input);
        // A second attempt needs both a token refusal and a successful renewal. Otherwise the
        // first reply is returned, so after a failed renewal the caller still sees the refusal.
        return IsAccessRefused(reply) && await RenewAccessAsync() ? await SendApiCommandOnceAsync<T>(input) : reply;
    }

    private Task<T> SendApiCommandOnceAsync<T>(ICommandInputData input) where T : ResponseData, new()
    {
        // Built for each attempt, so a repeated command carries the time of the repeat and not of
        // the first try.
        var command = new CommandData { Command = input.GetCommandName(), Parameters = input, Time = GetTime() };
        return _requestSender.SendDataAsync<T>(GetUrl(QuillEndpoints.CommandProcessing), command, 1);
    }

    /// <summary>
    /// A failed reply without an Error compares null with the code and so does not count as a token
    /// refusal.
    /// </summary>
    public static bool IsAccessRefused(ResponseData reply) =>
        !reply.Success && reply.Error?.Code == BackendErrorCodes.InvalidOrExpireAccessToken;

    /// <summary>
    /// A new access token for a running session whose token the backend no longer knows (it was restarted);
    /// requests refused together share one login. False when no login could be made.
    /// </summary>
    public Task<bool> RenewAccessAsync()
    {
        if (_sessionData == null)
        {
            return Task.FromResult(false);
        }

        // The pattern matches a missing or a finished task, and both start a new login. If a
        // second request is refused while the first one's login runs, it gets the same task; a
        // refusal after that login has ended starts another.
        if (_renewal is not { IsCompleted: false })
        {
            _renewal = RenewAccessCoreAsync();
        }

        return _renewal;
    }

    /// <summary>
    /// This base cannot log in again, so a refused command's first reply stands unless a subclass
    /// overrides the method.
    /// </summary>
    protected virtual Task<bool> RenewAccessCoreAsync() => Task.FromResult(false);

    public virtual void Dispose()
    {
        // Only the current sender is left to dispose, as StartGameCore disposes the one it
        // replaces.
        _commandsSender.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Serves the constructor and StartGameCore alike, so both senders get the same callbacks and
    /// the same data folder. Without a folder the held-commands file is null.
    /// </summary>
    private CommandsSender NewCommandsSender() =>
        new(BackendTime, _responseDataHandler, _requestSender, _lostConnectionWarningCallback, _options.Clock,
            _options.DataFolder is { } folder ? new HeldCollectionsFile(folder) : null)
        {
            RenewAccess = RenewAccessAsync,
            Refused = OnCollectionRefused,
        };

    // Before the progress is loaded the refused commands never reach the game: what it loads is the backend's copy.
    private void OnCollectionRefused(CommandCollection collection, ResponseData reply)
    {
        if (_responseDataHandler is ErrorResponseDataHandler errors)
        {
            // OfType leaves out parameters that are null or no command input, so the list can be
            // shorter than the collection.
            errors.ProcessRefusedCommands(reply, _progressLoaded, collection.Commands.Select(c => c.Parameters).OfType<ICommandInputData>().ToList());
        }
    }

    /// <summary>
    /// Checks the whole reply before it changes any field, so a disallowed address or a duplicate
    /// name leaves the earlier table, groups and hosts as they were.
    /// </summary>
    private async Task<ResponseData> GetEndpointsCore(string discoveryUrl)
    {
        if (!IsAllowedAddress(discoveryUrl))
        {
            return Failed("Discovery address must use https: " + discoveryUrl);
        }

        var reply = await _requestSender.SendGetAsync<EndpointsResponseData>(discoveryUrl, 1);
        if (!reply.Success)
        {
            OnlineLog.Debug("Error: " + SecretRedactor.Redact(reply.Error?.ToString()));
            return reply;
        }
        var urls = new Dictionary<string, string>();
        foreach (var endpoint in reply.Data?.Endpoints ?? [])
        {
            var name = endpoint.Name ?? "";
            var url = endpoint.Url ?? "";
            // A null name counts as an empty one, so two nameless endpoints also collide here and
            // fail the discovery.
            if (!urls.TryAdd(name, url))
            {
                return Failed("Endpoint listed twice: " + name);
            }

            // An empty address passes, since GetUrl answers the same for it as for an endpoint
            // that is not listed.
            if (url.Length > 0 && !IsAllowedAddress(url))
            {
                return Failed("Endpoint " + name + " must use https: " + url);
            }
        }
        var groups = reply.Data?.InitialDataUrls ?? new();
        foreach (var url in groups.SelectMany(g => g))
        {
            if (!IsAllowedAddress(url))
            {
                return Failed("Initial data address must use https: " + url);
            }
        }
        BackendTime.SyncTime(reply.Time);
        _urls = urls;
        _initialDataUrls = groups;
        // From here on the new values are stored. The discovery, endpoint and initial-data
        // addresses are all registered with the request sender as hosts of the backend.
        _requestSender.Hosts.Add(discoveryUrl);
        foreach (var url in urls.Values.Concat(groups.SelectMany(g => g)))
        {
            _requestSender.Hosts.Add(url);
        }

        // The log endpoint is optional: without it the address set before, by default the
        // constructor's, stays in use.
        var logUrl = GetUrl(QuillEndpoints.AppLogs);
        if (logUrl.Length > 0)
        {
            LogEndpointUrl = logUrl;
        }

        _logSender.SetUrl(LogEndpointUrl);
        return new ResponseData { Success = true };
    }

    private async Task<LoginResponse> LoginCore(LoginRequestData request)
    {
        var url = GetUrl(QuillEndpoints.Login);
        OnlineLog.Debug("Login: " + url + " type: " + request.LoginType);
        // Registered before the request goes out, so text redacted from here on can mask them, the
        // error of a failed login included.
        SecretRedactor.AddSecret(request.Identity);
        SecretRedactor.AddSecret(request.Credentials);
        var reply = await _requestSender.SendDataAsync<LoginResponse>(url, request);
        // Time, session and request headers change only in this branch, so a failed login leaves
        // an earlier session in place.
        if (reply.Success && reply.Data != null)
        {
            BackendTime.SyncTime(reply.Time);
            _sessionData = reply.Data;
            SecretRedactor.AddSecret(reply.Data.RememberMeToken);
            _requestSender.SetSessionData(reply.Data.AuthenticationToken, reply.Data.PlayerId);
            OnlineLog.Debug("Login successful! playerId=" + reply.Data.PlayerId);
        }
        else
        {
            // Success at this point means that Data was null. Without data there is no session to
            // keep, so the reply becomes a failure with the same request id.
            if (reply.Success)
            {
                reply = FailedAs<LoginResponse>("Login reply without data.", reply.RequestId);
            }

            OnlineLog.Debug("Error: " + SecretRedactor.Redact(reply.Error?.ToString()));
        }
        return reply;
    }

    private async Task<ResponseData> StartGameCore()
    {
        if (_sessionData == null)
        {
            throw new InvalidOperationException("Not logged in!");
        }

        var reply = await _requestSender.SendAsync<ResponseData>(RequestData.Post(GetUrl(QuillEndpoints.StartGame)));
        // On a failure nothing is swapped: the current sender stays in use and no new heartbeat is
        // made.
        if (!reply.Success)
        {
            HandleResponseData(reply);
            return reply;
        }
        BackendTime.SyncTime(reply.Time);
        var sender = NewCommandsSender();
        // The collection address is known only from discovery, so the new sender gets it here,
        // before it takes over any commands.
        sender.Init(GetUrl(QuillEndpoints.CommandProcessingCollection));
        // Commands executed before the start would otherwise be lost with the first sender.
        sender.TakeOver(_commandsSender);
        // Disposed only after its commands were handed over. No await stands between the take-over
        // and the swap, so on the main thread no command can reach the old sender in between.
        _commandsSender.Dispose();
        _commandsSender = sender;
        // Bound to one sender, so it has to be made anew whenever the sender is replaced.
        _heartbeatSender = new HeartbeatSender(sender, _options.Clock);
        return reply;
    }

    private async Task<bool> LoadInitialDataCore(IDataParser parser)
    {
        // Commands a previous run left undelivered go first: the progress served must already hold them.
        await _commandsSender.DeliverQueued();
        if (_commandsSender.ConnectionFailure is { } lost)
        {
            // Progress served without the held commands would lose them: the start waits for the backend.
            HandleResponseData(lost);
            return false;
        }

        // Groups run one after another, the addresses within a group together. With groups [[a,
        // b], [c]], a and b are requested at once and parsed as a, then b; c is requested only
        // after both are applied.
        foreach (var group in _initialDataUrls)
        {
            // WhenAll returns replies in the order of the addresses, not of their arrival, which
            // keeps the parse order fixed.
            var replies = await Task.WhenAll(group.Select(url => _requestSender.SendGetAsync<InitialDataResponse>(url)));
            foreach (var reply in replies)
            {
                // The first failed reply ends the load. Data parsed from replies before it stays
                // applied, and the progress is not marked as loaded here.
                if (!reply.Success)
                {
                    HandleResponseData(reply);
                    return false;
                }
                try
                {
                    parser.ParseData(reply);
                }
                catch (Exception e)
                {
                    // An exception from the parser becomes a failed reply for the handler, so the
                    // caller gets false instead of an exception.
                    OnlineLog.Error("Initial data could not be applied: " + e.Message);
                    HandleResponseData(Failed("Initial data could not be applied: " + e.Message, reply.RequestId));
                    return false;
                }
            }
        }
        _progressLoaded = true;
        return true;
    }

    /// <summary>
    /// Relative or malformed text does not parse as an absolute address and is refused. Https
    /// passes, http passes only with LocalDevelopment, and other schemes fail.
    /// </summary>
    private bool IsAllowedAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || (_options.LocalDevelopment && uri.Scheme == Uri.UriSchemeHttp));

    protected ResponseData Failed(string message, string? requestId = null) => FailedAs<ResponseData>(message, requestId);

    /// <summary>
    /// Failures made on the client all carry the same code, be it a disallowed address or a login
    /// without data, so only the message tells them apart. Time is the last known backend time, as
    /// no reply supplies one.
    /// </summary>
    protected T FailedAs<T>(string message, string? requestId) where T : ResponseData, new() => new()
    {
        Success = false,
        Time = BackendTime.GetLastTime(),
        RequestId = requestId,
        Error = new ErrorData { Message = message, ErrorMessage = message, Code = ClientErrorCodes.JsonParseError },
    };
}
