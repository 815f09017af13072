namespace QuillMoor.Online;

/// <summary>The backend client as the game sees it; the offline backend implements it without a server.</summary>
public interface IBackendFacade
{
    DateTime GetTime();
    BackendTime BackendTime { get; }
    IRequestSender? RequestSender { get; }
    string GetUrl(string name);
    void BeginTransaction();
    void EndTransaction();
    void SendCommand(CommandData command, bool sendAsap);

    /// <summary>Once per frame on the main thread: delivers finished requests, sends commands, checks the connection.</summary>
    void Update(double frameTime);

    Task<ResponseData> GetEndpointsAsync(string discoveryUrl);
    Task<ResponseData> StartGameAsync();
    Task<bool> LoadInitialData(IDataParser parser);
    Task SendLogAsync(object record);
    Task<RequestResult> SendApiGetRequestAsync(string queryId);
}
