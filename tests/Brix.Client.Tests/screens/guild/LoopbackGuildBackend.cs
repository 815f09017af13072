using System.Net.Http.Headers;
using System.Text;
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>
/// The backend gateway of the guild screen tests: queries and direct posts go over HTTP to a local backend and
/// their replies (with the pushed commands) come back within the call, through the reply chain the context joined.
/// Everything else of the gateway is not needed by the guild screens.
/// </summary>
internal sealed class LoopbackGuildBackend(string baseUrl, string accessToken, ErrorResponseDataHandler replies) : IBrixBackend, IDisposable
{
    // A call blocks the frame until its reply is in: only a backend that never answers should reach the limit.
    private readonly HttpClient _http = new() { Timeout = Brix.Client.Tests.App.ShellHarness.Patience };
    private readonly JsonParserPolymorph _parser = new();
    private readonly List<ICommandInputData> _held = new();

    public event System.EventHandler<PlayerLoggedEventArgs>? PlayerLogged { add { } remove { } }
    public event System.EventHandler<UrlsObtainedEventArgs>? EndpointsObtained { add { } remove { } }
    public event System.EventHandler<AllDataLoadedEventArgs>? AllDataLoaded { add { } remove { } }
    public event System.EventHandler<RequestRetryEventArgs>? CommandsRequestRetry { add { } remove { } }
    public event System.EventHandler<ConnectAccountEventArgs>? AccountConnected { add { } remove { } }
    public event System.EventHandler<RestoreActionEventArgs>? RestoreActionEvent { add { } remove { } }

    public BackendTime BackendTime => throw new NotSupportedException();

    public IRequestSender? RequestSender => null;

    public List<string> Sent { get; } = new();

    /// <summary>The transport's status of an exchange that met no server: the connection failed.</summary>
    public const int NoAnswerStatus = 5002;

    /// <summary>
    /// While set, every query is answered with nothing, every direct post fails as an exchange without an answer, and
    /// reported commands stay with the game, as when the game server cannot be reached.
    /// </summary>
    public bool Offline { get; set; }

    public void SetBackendCommandsMap(IReadOnlyDictionary<string, Type> map) => _parser.Commands.SetMap(map);

    public void SetInitialDataKeys(IEnumerable<string> keys) { }

    public void SendApiGetRequest(string queryId, Action<RequestRespondedEventArgs>? listener)
    {
        Sent.Add(queryId);
        if (Offline)
        {
            listener?.Invoke(new RequestRespondedEventArgs { ResponseCode = 0, ResponseData = "", Error = "no connection" });
            return;
        }

        using var request = new HttpRequestMessage(HttpMethod.Get, baseUrl + "/api/" + queryId);
        request.Headers.Add("QLMR-Game-Access-Token", accessToken);
        string text;
        try
        {
            text = _http.Send(request).Content.ReadAsStringAsync().GetAwaiter().GetResult();
        }
        catch (HttpRequestException e)
        {
            // A stopped backend: the game's transport hands the screen an empty failed answer.
            listener?.Invoke(new RequestRespondedEventArgs { ResponseCode = 0, ResponseData = "", Error = e.Message });
            return;
        }

        listener?.Invoke(new RequestRespondedEventArgs { ResponseCode = 200, ResponseData = text, Error = "" });
    }

    public void SendApiPostCommand(PostCommandData data, Action<ResponseData>? callback)
    {
        ArgumentNullException.ThrowIfNull(data);
        Sent.Add(data.GetCommandName());
        if (Offline)
        {
            callback?.Invoke(new ResponseData { Success = false, Error = new ErrorData { Code = ClientErrorCodes.RequestTimeout, Message = "no connection" } });
            return;
        }

        var body = _parser.SerializeObject(new CommandData { Command = data.GetCommandName(), Time = DateTime.UnixEpoch, Parameters = data });
        using var request = new HttpRequestMessage(HttpMethod.Post, baseUrl + "/command_processing") { Content = new StringContent(body, Encoding.UTF8, new MediaTypeHeaderValue("application/json")) };
        request.Headers.Add("QLMR-Game-Access-Token", accessToken);
        string text;
        try
        {
            using var response = _http.Send(request);
            if (!response.IsSuccessStatusCode)
            {
                // Refused by a running backend: the game's transport reports the HTTP status with the no-answer code.
                callback?.Invoke(Failed((int)response.StatusCode, response.ReasonPhrase ?? ""));
                return;
            }

            text = response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        }
        catch (HttpRequestException e)
        {
            // A stopped backend: the game's transport gives the failed exchange's reply, no answer after its one try.
            callback?.Invoke(Failed(NoAnswerStatus, e.Message));
            return;
        }

        var reply = _parser.DeserializeObject<CommandResponseData>(text) ?? new CommandResponseData();
        if (reply.Success)
        {
            replies.HandleResponseData(reply);
        }

        callback?.Invoke(reply);
    }

    private static ResponseData Failed(int status, string message) =>
        new() { Success = false, Error = new ErrorData { Code = ClientErrorCodes.RequestTimeout, StatusCode = status, Message = message, ErrorMessage = message } };

    public void SendApiPostCommand(ICommandInputData input, Action<PostCommandRespondedEventArgs>? listener) => throw new NotSupportedException();

    /// <summary>Reports one game command in a command collection, as the game's batch does, and applies the pushed replies.</summary>
    public void ReportCommand(ICommandInputData input)
    {
        ArgumentNullException.ThrowIfNull(input);
        Sent.Add(input.GetCommandName());
        if (Offline)
        {
            _held.Add(input);
            return;
        }

        var command = _parser.SerializeObject(new CommandData { Command = input.GetCommandName(), Time = DateTime.UnixEpoch, Parameters = input });
        using var request = new HttpRequestMessage(HttpMethod.Post, baseUrl + "/command_processing_collection") { Content = new StringContent("{\"Id\":1,\"Commands\":[" + command + "]}", Encoding.UTF8, new MediaTypeHeaderValue("application/json")) };
        request.Headers.Add("QLMR-Game-Access-Token", accessToken);
        string text;
        try
        {
            text = _http.Send(request).Content.ReadAsStringAsync().GetAwaiter().GetResult();
        }
        catch (HttpRequestException)
        {
            // A stopped backend: the command stays with the game until it answers again.
            _held.Add(input);
            return;
        }

        var reply = _parser.DeserializeObject<CommandResponseData>(text) ?? new CommandResponseData();
        if (reply.Success)
        {
            replies.HandleResponseData(reply);
        }
    }
    /// <summary>True while reported commands wait for a backend that did not take them.</summary>
    public bool HoldsCommands => _held.Count > 0;

    /// <summary>Back online: the commands reported meanwhile reach the backend, in their order, and their pushes come back.</summary>
    public void DeliverHeld()
    {
        Offline = false;
        var held = _held.ToList();
        _held.Clear();
        foreach (var input in held)
        {
            ReportCommand(input);
        }
    }

    public DateTime GetTime() => DateTime.UnixEpoch;
    public string GetUrl(string name) => baseUrl + "/" + name;
    public void BeginTransaction() { }
    public void EndTransaction() { }
    public void SendCommand(CommandData command, bool sendAsap) { }
    public void Update(double frameTime) { }
    public Task<ResponseData> GetEndpointsAsync(string discoveryUrl) => throw new NotSupportedException();
    public Task<ResponseData> StartGameAsync() => throw new NotSupportedException();
    public Task<bool> LoadInitialData(IDataParser parser) => throw new NotSupportedException();
    public Task SendLogAsync(object record) => Task.CompletedTask;
    public Task<RequestResult> SendApiGetRequestAsync(string queryId) => throw new NotSupportedException();
    public void GetEndpoints(string discoveryUrl) => throw new NotSupportedException();
    public void Login() => throw new NotSupportedException();
    public void Login(LoginRequestData request) => throw new NotSupportedException();
    public void LoadData(IDataParser parser) => throw new NotSupportedException();
    public Task<DefinitionsResponse?> GetDefinitionsInfoAsync(bool sqlite) => throw new NotSupportedException();
    public Task<DefinitionsDataResponse?> GetDefinitionsAsync(string url) => throw new NotSupportedException();
    public void Destroy() { }
    public Task ConnectAccount(bool silent) => Task.CompletedTask;
    public void SendRestoreAction(string action, string? restoredRememberMeToken) { }
    public Task<ResponseData> UpdateDeviceId() => throw new NotSupportedException();

    public void Dispose() => _http.Dispose();
}
