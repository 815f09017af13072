using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Client.Screens.Social.Demo;

/// <summary>
/// A backend for demos and headless screen tests: queries and direct posts are answered in process by the given
/// functions on the next update, reported game commands go to <see cref="Reported"/>; the rest of the start-up road
/// is not offered.
/// </summary>
public sealed class InProcessSocialBackend : IBrixBackend
{
    private readonly Queue<Action> _deliveries = new();
    private readonly Func<string, string?> _query;
    private readonly Func<PostCommandData, ResponseData> _post;

    /// <param name="query">The answer text of a query id with its parameters; null when the backend has none.</param>
    /// <param name="post">The answer of a direct post.</param>
    public InProcessSocialBackend(Func<string, string?> query, Func<PostCommandData, ResponseData> post, Func<DateTime> now)
    {
        _query = query;
        _post = post;
        Now = now;
        BackendTime = new BackendTime(new OnlineClock());
    }

    public event System.EventHandler<PlayerLoggedEventArgs>? PlayerLogged { add { } remove { } }
    public event System.EventHandler<UrlsObtainedEventArgs>? EndpointsObtained { add { } remove { } }
    public event System.EventHandler<AllDataLoadedEventArgs>? AllDataLoaded { add { } remove { } }
    public event System.EventHandler<RequestRetryEventArgs>? CommandsRequestRetry { add { } remove { } }
    public event System.EventHandler<ConnectAccountEventArgs>? AccountConnected { add { } remove { } }
    public event System.EventHandler<RestoreActionEventArgs>? RestoreActionEvent { add { } remove { } }

    public Func<DateTime> Now { get; }

    /// <summary>Every game command reported, in order.</summary>
    public List<CommandData> Reported { get; } = new();

    /// <summary>Every query id sent, with its parameters.</summary>
    public List<string> Queries { get; } = new();

    public List<PostCommandData> Posts { get; } = new();

    public BackendTime BackendTime { get; }

    public IRequestSender? RequestSender => null;

    public int Pending => _deliveries.Count;

    public DateTime GetTime() => Now();

    public string GetUrl(string name) => "";

    public void SendApiGetRequest(string queryId, Action<RequestRespondedEventArgs>? listener)
    {
        Queries.Add(queryId);
        _deliveries.Enqueue(() =>
        {
            var text = _query(queryId);
            listener?.Invoke(new RequestRespondedEventArgs { ResponseCode = text == null ? 0 : 200, Error = text == null ? "No answer" : "", ResponseData = text });
        });
    }

    public void SendApiPostCommand(PostCommandData data, Action<ResponseData>? callback)
    {
        Posts.Add(data);
        _deliveries.Enqueue(() =>
        {
            // The post is answered even when nobody waits for the answer.
            var answer = _post(data);
            callback?.Invoke(answer);
        });
    }

    public void SendApiPostCommand(ICommandInputData input, Action<PostCommandRespondedEventArgs>? listener) =>
        _deliveries.Enqueue(() => listener?.Invoke(new PostCommandRespondedEventArgs(new ResponseData { Success = false, Error = new ErrorData { Message = "Not offered" } })));

    public void SendCommand(CommandData command, bool sendAsap) => Reported.Add(command);

    /// <summary>Answers what was asked before this update.</summary>
    public void Update(double frameTime)
    {
        for (var n = _deliveries.Count; n > 0; n--)
        {
            _deliveries.Dequeue()();
        }
    }

    public void SetBackendCommandsMap(IReadOnlyDictionary<string, Type> map) { }
    public void SetInitialDataKeys(IEnumerable<string> keys) { }
    public void GetEndpoints(string discoveryUrl) { }
    public void Login() { }
    public void Login(LoginRequestData request) { }
    public void LoadData(IDataParser parser) { }
    public void Destroy() => _deliveries.Clear();
    public Task ConnectAccount(bool silent) => Task.CompletedTask;
    public void SendRestoreAction(string action, string? restoredRememberMeToken) { }
    public void BeginTransaction() { }
    public void EndTransaction() { }
    public Task<ResponseData> StartGameAsync() => Task.FromResult(new ResponseData { Success = true });
    public Task<ResponseData> UpdateDeviceId() => Task.FromResult(new ResponseData { Success = true });
    public Task<DefinitionsResponse?> GetDefinitionsInfoAsync(bool sqlite) => Task.FromResult<DefinitionsResponse?>(null);
    public Task<DefinitionsDataResponse?> GetDefinitionsAsync(string url) => Task.FromResult<DefinitionsDataResponse?>(null);
    public Task<ResponseData> GetEndpointsAsync(string discoveryUrl) => throw NotOffered();
    public Task<bool> LoadInitialData(IDataParser parser) => throw NotOffered();
    public Task SendLogAsync(object record) => Task.CompletedTask;
    public Task<RequestResult> SendApiGetRequestAsync(string queryId) => throw NotOffered();

    private static NotSupportedException NotOffered() => new("Not offered by the in-process social backend.");
}
