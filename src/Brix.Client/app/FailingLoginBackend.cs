/*
 * Wraps another backend and replaces only the login, so the caller's handling of a failed login
 * can run without a network fault. Both Login overloads end in one LoginFailedEvent on the main
 * event aggregator, and the wrapped backend never hears of the attempt. Other calls, properties
 * and event subscriptions pass straight to the wrapped backend, whose results and exceptions come
 * back unchanged. The class keeps no state of its own, so repeated logins all fail in the same
 * way.
 */
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Client.App;

/// <summary>
/// A backend whose login never succeeds: it answers like a login request that found no connection. Everything
/// else goes to the real backend. Used to see and test the login failure path.
/// </summary>
public sealed class FailingLoginBackend(IBrixBackend inner, EventAggregator mainEvents) : IBrixBackend
{
    /// <summary>
    /// Handlers are dropped instead of being passed to the inner backend, because no login made
    /// here can succeed. Adding or removing one has no effect, and a subscriber must not wait for
    /// this event.
    /// </summary>
    public event System.EventHandler<PlayerLoggedEventArgs>? PlayerLogged { add { } remove { } }
    /// <summary>
    /// The handler is attached to the inner backend itself, so the sender it receives is whatever
    /// the inner backend passes, not this wrapper.
    /// </summary>
    public event System.EventHandler<UrlsObtainedEventArgs>? EndpointsObtained { add => inner.EndpointsObtained += value; remove => inner.EndpointsObtained -= value; }
    public event System.EventHandler<AllDataLoadedEventArgs>? AllDataLoaded { add => inner.AllDataLoaded += value; remove => inner.AllDataLoaded -= value; }
    public event System.EventHandler<RequestRetryEventArgs>? CommandsRequestRetry { add => inner.CommandsRequestRetry += value; remove => inner.CommandsRequestRetry -= value; }
    public event System.EventHandler<ConnectAccountEventArgs>? AccountConnected { add => inner.AccountConnected += value; remove => inner.AccountConnected -= value; }
    public event System.EventHandler<RestoreActionEventArgs>? RestoreActionEvent { add => inner.RestoreActionEvent += value; remove => inner.RestoreActionEvent -= value; }

    public BackendTime BackendTime => inner.BackendTime;
    public IRequestSender? RequestSender => inner.RequestSender;

    /// <summary>
    /// The null is harmless because the overload below never reads its request.
    /// </summary>
    public void Login() => Login(null!);

    /// <summary>
    /// The failure is reported through the aggregator, not by an exception or a return value, so
    /// only listeners registered on mainEvents learn of it. The request's content makes no
    /// difference to the outcome.
    /// </summary>
    public void Login(LoginRequestData request) =>
        mainEvents.Trigger(new LoginResponseDataHandler.LoginFailedEvent(0, "Login request failed: no connection", "", 0));

    public DateTime GetTime() => inner.GetTime();
    public string GetUrl(string name) => inner.GetUrl(name);
    public void BeginTransaction() => inner.BeginTransaction();
    public void EndTransaction() => inner.EndTransaction();
    public void SendCommand(CommandData command, bool sendAsap) => inner.SendCommand(command, sendAsap);
    public void Update(double frameTime) => inner.Update(frameTime);
    public Task<ResponseData> GetEndpointsAsync(string discoveryUrl) => inner.GetEndpointsAsync(discoveryUrl);
    public Task<ResponseData> StartGameAsync() => inner.StartGameAsync();
    public Task<bool> LoadInitialData(IDataParser parser) => inner.LoadInitialData(parser);
    public Task SendLogAsync(object record) => inner.SendLogAsync(record);
    public Task<RequestResult> SendApiGetRequestAsync(string queryId) => inner.SendApiGetRequestAsync(queryId);
    public void SetBackendCommandsMap(IReadOnlyDictionary<string, Type> map) => inner.SetBackendCommandsMap(map);
    public void SetInitialDataKeys(IEnumerable<string> keys) => inner.SetInitialDataKeys(keys);
    public void GetEndpoints(string discoveryUrl) => inner.GetEndpoints(discoveryUrl);
    public void LoadData(IDataParser parser) => inner.LoadData(parser);
    public void SendApiGetRequest(string queryId, Action<RequestRespondedEventArgs>? listener) => inner.SendApiGetRequest(queryId, listener);
    public void SendApiPostCommand(ICommandInputData input, Action<PostCommandRespondedEventArgs>? listener) => inner.SendApiPostCommand(input, listener);
    public void SendApiPostCommand(PostCommandData data, Action<ResponseData>? callback) => inner.SendApiPostCommand(data, callback);
    public Task<DefinitionsResponse?> GetDefinitionsInfoAsync(bool sqlite) => inner.GetDefinitionsInfoAsync(sqlite);
    public Task<DefinitionsDataResponse?> GetDefinitionsAsync(string url) => inner.GetDefinitionsAsync(url);
    /// <summary>
    /// Ends the inner backend too, so whoever shares that instance loses it with this wrapper.
    /// </summary>
    public void Destroy() => inner.Destroy();
    public Task ConnectAccount(bool silent) => inner.ConnectAccount(silent);
    public void SendRestoreAction(string action, string? restoredRememberMeToken) => inner.SendRestoreAction(action, restoredRememberMeToken);
    public Task<ResponseData> UpdateDeviceId() => inner.UpdateDeviceId();
}
