/*
 * Sends a request through the send behaviour until a try succeeds, is refused with 403 or uses up
 * the try limit, then returns the last result, so a failed exchange comes back as a value. The
 * request's own RetryNo carries the state: it sets the wait, marks the retry log lines and ends
 * the loop. Cancelling throws instead, and no result line is logged then.
 */
namespace QuillMoor.Online;

/// <summary>Runs the tries of one request with a growing wait after every failed try; no retry after HTTP 403.</summary>
public sealed class RequestSender
{
    /// <summary>
    /// In seconds; tries 0 to 4 wait 0.5, 1, 2, 4 and 8, and the cap takes hold from 5, where
    /// doubling gives 16.
    /// </summary>
    public const double MAX_WAIT_INTERVAL = 10.0;
    public const int MAX_RETRY_COUNT = 5;

    private readonly bool _writeToLog;
    private readonly ISendBehaviour _sendBehaviour;
    private readonly IRetryDelay _delay;

    public RequestSender(ISendBehaviour sendBehaviour, bool writeToLog, IRetryDelay? delay = null)
    {
        _sendBehaviour = sendBehaviour;
        _writeToLog = writeToLog;
        _delay = delay ?? TaskRetryDelay.Instance;
    }

    /// <summary>The wait after the failed try number <paramref name="retryNo"/> (0 for the first).</summary>
    public static TimeSpan WaitAfter(int retryNo) => TimeSpan.FromSeconds(Math.Min(MAX_WAIT_INTERVAL, 0.5 * Math.Pow(2, retryNo)));

    /// <summary>
    /// RetryNo is not reset here, so a request that was already sent starts with fewer tries left.
    /// </summary>
    public async Task<RequestResult> SendRetryAsync(RequestData request, int maxRetryCount, CancellationToken token)
    {
        var tries = Math.Min(maxRetryCount, MAX_RETRY_COUNT);
        LogRequestSend(request);
        RequestResult result;
        while (true)
        {
            // The send does not receive the token, so a cancel during a try is noticed only
            // afterwards, and a success still gets returned.
            token.ThrowIfCancellationRequested();
            LogRequestRetry(request);
            result = await _sendBehaviour.SendAsync(request).ConfigureAwait(false);
            if (result.Success || result.StatusCode == 403)
            {
                break;
            }

            var wait = WaitAfter(request.RetryNo);
            request.RetryNo++;
            await _delay.Wait(wait, token).ConfigureAwait(false);
            // Checked after a try, so a limit of 0 still sends once; with 3, the third failure
            // raises RetryNo to 3 and ends the loop.
            if (request.RetryNo >= tries)
            {
                break;
            }
        }
        LogRequestResult(request, result);
        return result;
    }

    private void LogRequestSend(RequestData request)
    {
        if (_writeToLog)
        {
            OnlineLog.Debug("HttpRequest " + request.RequestMethod + " " + LogUrl(request.Url) + " requestId=" + request.RequestId);
        }
    }

    private void LogRequestRetry(RequestData request)
    {
        if (_writeToLog && request.RetryNo > 0)
        {
            OnlineLog.Debug($"HttpRequest requestId={request.RequestId} retry={request.RetryNo}");
        }
    }

    private void LogRequestResult(RequestData request, RequestResult result)
    {
        if (!_writeToLog)
        {
            return;
        }

        if (result.Success)
        {
            OnlineLog.Debug("HttpResponse requestId=" + request.RequestId);
        }
        else
        {
            OnlineLog.Error($"HttpResponse {request.RequestMethod} {LogUrl(request.Url)} requestId={request.RequestId} statusCode={result.StatusCode} error={FirstLine(result.Error)}");
        }
    }

    // A download address may carry a signed query; the log keeps the path only.
    private static string LogUrl(string url)
    {
        var query = url.IndexOf('?');
        return query < 0 ? url : url[..query];
    }

    // The failure description carries a stack trace; the log line keeps its first line.
    private static string FirstLine(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }

        var end = text.IndexOf('\n');
        // Cutting at the line feed leaves the carriage return of a Windows line ending, hence the
        // trim.
        return end < 0 ? text : text[..end].TrimEnd('\r');
    }
}
