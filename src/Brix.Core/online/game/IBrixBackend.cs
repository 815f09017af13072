using QuillMoor.Common;

namespace QuillMoor.Online;

/// <summary>
/// The game's one gateway to the server. Asynchronous results reach events, listeners and callbacks on the main
/// thread, and are dropped when the gateway was destroyed or the application restarted after the request.
/// </summary>
public interface IBrixBackend : IBackendFacade
{
    event System.EventHandler<PlayerLoggedEventArgs>? PlayerLogged;
    event System.EventHandler<UrlsObtainedEventArgs>? EndpointsObtained;
    event System.EventHandler<AllDataLoadedEventArgs>? AllDataLoaded;
    event System.EventHandler<RequestRetryEventArgs>? CommandsRequestRetry;
    event System.EventHandler<ConnectAccountEventArgs>? AccountConnected;
    event System.EventHandler<RestoreActionEventArgs>? RestoreActionEvent;

    void SetBackendCommandsMap(IReadOnlyDictionary<string, Type> map);

    /// <summary>The progress keys whose initial-data envelopes keep their record (as <see cref="RawInitialDataEnvelope"/>).</summary>
    void SetInitialDataKeys(IEnumerable<string> keys);
    void GetEndpoints(string discoveryUrl);
    void Login();
    void Login(LoginRequestData request);
    void LoadData(IDataParser parser);
    void SendApiGetRequest(string queryId, Action<RequestRespondedEventArgs>? listener);
    void SendApiPostCommand(ICommandInputData input, Action<PostCommandRespondedEventArgs>? listener);
    void SendApiPostCommand(PostCommandData data, Action<ResponseData>? callback);
    Task<DefinitionsResponse?> GetDefinitionsInfoAsync(bool sqlite);
    Task<DefinitionsDataResponse?> GetDefinitionsAsync(string url);
    void Destroy();
    Task ConnectAccount(bool silent);
    void SendRestoreAction(string action, string? restoredRememberMeToken);
    Task<ResponseData> UpdateDeviceId();
}
