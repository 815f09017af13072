/*
 * Sorts a failed reply by error code and HTTP status, which decides whether CommandsSender keeps
 * the collection for another try, drops it or stops. The sender asks only about replies without
 * Success.
 */
namespace QuillMoor.Online;

/// <summary>Sorts the failed replies of command collections by what the sender does with them.</summary>
public static class CollectionFailures
{
    public static CollectionFailure Classify(ResponseData reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        // A reply without an error counts as a time-out with status 0, so it ends as
        // ConnectionLost and its collection stays queued.
        var code = reply.Error?.Code ?? ClientErrorCodes.RequestTimeout;
        var status = reply.Error?.StatusCode ?? 0;
        // The refusal test has to come before the plain time-out arm. With the time-out code, 400
        // gives Refused, 401 Stops, and 408, 429 or 503 ConnectionLost; a code not listed here is
        // Refused.
        return code switch
        {
            ClientErrorCodes.RequestTimeout when IsRefusedRequest(code, status) => CollectionFailure.Refused,
            ClientErrorCodes.RequestTimeout => status is 401 or 403 ? CollectionFailure.Stops : CollectionFailure.ConnectionLost,
            ClientErrorCodes.JsonParseError
                or BackendErrorCodes.CommandInProgress
                or BackendErrorCodes.InvalidOrExpireLoginToken
                or BackendErrorCodes.InvalidOrExpireAccessToken
                or BackendErrorCodes.ClientVersionOutdated
                or BackendErrorCodes.DefinitionVersionOutdated
                or BackendErrorCodes.ServerMaintenance
                or BackendErrorCodes.GameMaintenance
                or BackendErrorCodes.PlayerMaintenance
                or BrixBackendErrorCodes.ReleaseVersionOutdated => CollectionFailure.Stops,
            _ => CollectionFailure.Refused,
        };
    }

    /// <summary>Whether a failed reply is a running backend refusing the request for what it holds.</summary>
    public static bool IsRefusedRequest(long code, int statusCode) =>
        code == ClientErrorCodes.RequestTimeout && statusCode is >= 400 and < 500 and not (401 or 403 or 408 or 429);
}
