/*
 * Sends one request per call for account restore, the restore decision, a changed device id and
 * the definitions. The three account calls identify the player by the remember-me token in
 * _sessionData, so LoginAsync must have succeeded first, while the definitions calls do no such
 * check. Addresses come from GetUrl, so discovery has to run before all but the download, which is
 * given its address.
 */
namespace QuillMoor.Online;

// Single calls beside the start-up road: account restore, restore decision, device id and definitions.
public partial class BackendFacade
{
    public Task<RestoreResponse<T>> RestoreAccountAsync<T>(LoginRequestData request, bool silent) where T : RestorePlayerData
    {
        // The method is not async, so this exception is thrown at the call itself and not through
        // the returned task.
        var session = _sessionData ?? throw new InvalidOperationException("Missing session data! Player must be logged in to restore account.");
        var data = RequestData.Post(GetUrl(QuillEndpoints.RestoreUrl), new RestoreRequestData { CurrentRememberMeToken = session.RememberMeToken, RestoreWith = request });
        // The flag travels as the text "True" or "False" in a header, not in the body.
        data.Headers[QuillHttpHeaders.QLMR_SILENT] = silent ? "True" : "False";
        return _requestSender.SendAsync<RestoreResponse<T>>(data);
    }

    public Task<ResponseData> RestoreActionAsync(string action, string? restoredRememberMeToken)
    {
        var session = _sessionData ?? throw new InvalidOperationException("Missing session data! Player must be logged in to send restore action.");
        return _requestSender.SendDataAsync<ResponseData>(GetUrl(QuillEndpoints.RestoreActionUrl),
            new RestoreActionRequestData { CurrentRememberMeToken = session.RememberMeToken, RestoredRememberMeToken = restoredRememberMeToken, Action = action });
    }

    public Task<ResponseData> UpdateDeviceId()
    {
        var session = _sessionData ?? throw new InvalidOperationException("Missing session data! Player must be logged in to send update device id.");
        return _requestSender.SendDataAsync<ResponseData>(GetUrl(QuillEndpoints.UpdateDeviceId),
            new UpdateDeviceIdRequestData { RememberMeToken = session.RememberMeToken, DeviceId = DeviceId });
    }

    /// <summary>
    /// Returns only where the file lies and its version; the bytes come from
    /// DownloadDefinitionsAsync.
    /// </summary>
    public Task<DefinitionsResponse> LoadDefinitionsVersionAsync() =>
        _requestSender.SendGetAsync<DefinitionsResponse>(GetUrl(QuillEndpoints.Definitions));

    /// <summary>The definitions file; the login headers go with it only when it lies on the backend's own host.</summary>
    public Task<RequestResult> DownloadDefinitionsAsync(string url) => _requestSender.SendRawAsync(RequestData.GetBinary(url));
}
