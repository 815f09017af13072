/*
 * Hands the answers of queries, direct commands and definitions requests to the game. The methods
 * await a facade or request-sender call and check IsDropped before they deliver, since it can turn
 * true while the request is under way. Queries renew a refused access token here, while direct
 * commands leave that to SendApiCommandAsync.
 */
using QuillMoor.Common;

namespace QuillMoor.Online;

// Queries, direct commands and definitions.
public sealed partial class BrixBackend
{
    public void SendApiGetRequest(string queryId, Action<RequestRespondedEventArgs>? listener) => Run(async () =>
    {
        var result = await SendApiGetRequestAsync(queryId);
        // A dropped backend starts no login. After a successful renewal the query goes out once
        // more, and that second result is final even if it is refused again.
        if (!IsDropped && IsAccessRefused(result) && await RenewAccessAsync())
        {
            result = await SendApiGetRequestAsync(queryId);
        }

        if (IsDropped || listener == null)
        {
            return;
        }

        // The code is derived, not received: 200 when the request itself succeeded, else 0. A body
        // that reports a failure therefore still comes with 200.
        listener(new RequestRespondedEventArgs
        {
            Error = result.Error,
            ResponseCode = result.Success ? 200 : 0,
            ResponseData = result.Data,
        });
    });

    private static bool IsAccessRefused(RequestResult result)
    {
        // A refusal is written in the body of a request that got through, so a failed request or
        // an empty body cannot be one.
        if (!result.Success || string.IsNullOrEmpty(result.Data))
        {
            return false;
        }

        try
        {
            return JsonParser.Instance.DeserializeObject<ResponseData>(result.Data) is { } reply && IsAccessRefused(reply);
        }
        catch (System.Text.Json.JsonException)
        {
            // A body that does not read as a ResponseData is no refusal; the listener gets it
            // unchanged.
            return false;
        }
    }

    public void SendApiPostCommand(ICommandInputData input, Action<PostCommandRespondedEventArgs>? listener) =>
        PostCommand(input, reply => listener?.Invoke(new PostCommandRespondedEventArgs(reply)));

    public void SendApiPostCommand(PostCommandData data, Action<ResponseData>? callback) =>
        PostCommand(data, reply => callback?.Invoke(reply));

    /// <summary>
    /// Shared by both SendApiPostCommand overloads, which differ only in how they wrap the reply;
    /// without a listener the command is still sent.
    /// </summary>
    private void PostCommand(ICommandInputData input, Action<ResponseData> deliver) => _dispatcher.Enter(async () =>
    {
        try
        {
            var reply = await SendApiCommandAsync<CommandResponseData>(input);
            if (IsDropped)
            {
                return;
            }

            // A successful reply passes through the response handler before the callback sees it;
            // a failed one goes to the callback alone.
            if (reply.Success)
            {
                HandleResponseData(reply);
            }

            deliver(reply);
        }
        catch (Exception e)
        {
            // The task is not kept by anyone, so an exception from the request, the handler or the
            // callback would go unseen without this log entry.
            OnlineLog.Warning(e.Message);
        }
    });

    public Task<DefinitionsResponse?> GetDefinitionsInfoAsync(bool sqlite) => _dispatcher.Enter(async () =>
    {
        var reply = await RequestSender.SendGetAsync<DefinitionsResponse>(GetUrl(QuillEndpoints.Definitions));
        if (IsDropped)
        {
            return null;
        }

        // A failed reply is both handled and returned, so null means only that the backend was
        // dropped.
        if (!reply.Success)
        {
            HandleResponseData(reply);
        }

        return reply;
    });

    public Task<DefinitionsDataResponse?> GetDefinitionsAsync(string url) => _dispatcher.Enter(async () =>
    {
        var result = await DownloadDefinitionsAsync(url);
        if (IsDropped)
        {
            return null;
        }

        // A failed download is reported only through Success = false; the response handler is not
        // told.
        return result.Success ? new DefinitionsDataResponse { Success = true, Data = result.Bytes } : new DefinitionsDataResponse { Success = false };
    });
}
