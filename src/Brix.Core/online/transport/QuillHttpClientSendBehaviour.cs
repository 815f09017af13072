/*
 * Extends the plain HTTP exchange by overriding only how the request is built; sending, time-out
 * and error mapping stay in the base class. The header table and host list are shared with
 * QuillRequestSender, so a login or an added host takes effect on the next request built.
 */
using System.Globalization;

namespace QuillMoor.Online;

/// <summary>The exchange with the QLMR headers: the shared table in order, then request id, try number and time sent.</summary>
public sealed class QuillHttpClientSendBehaviour : HttpClientSendBehaviour
{
    private readonly QlmrHeaderTable _headers;
    private readonly BackendTime _backendTime;
    private readonly BackendHosts _hosts;

    public QuillHttpClientSendBehaviour(QlmrHeaderTable headers, BackendTime backendTime, BackendHosts hosts, TimeSpan? timeout = null, HttpMessageHandler? handler = null,
        TimeProvider? timeoutClock = null)
        : base(timeout, handler, timeoutClock)
    {
        _headers = headers;
        _backendTime = backendTime;
        _hosts = hosts;
    }

    protected override HttpRequestMessage CreateRequest(RequestData request, Uri uri)
    {
        var message = base.CreateRequest(request, uri);
        var ownHost = _hosts.Contains(uri);
        foreach (var (name, value) in _headers.Snapshot())
        {
            // Hosts match on scheme, host and port together, so a known host on another port gets
            // neither token nor player id.
            if (!ownHost && IsLoginHeader(name))
            {
                continue;
            }

            message.Headers.TryAddWithoutValidation(name, value);
        }
        // Adding appends and does not replace, so a name already among the request's own headers
        // would carry two values.
        message.Headers.TryAddWithoutValidation(QuillHttpHeaders.QLMR_REQUEST_ID, request.RequestId);
        message.Headers.TryAddWithoutValidation(QuillHttpHeaders.QLMR_RETRY_NO, request.RetryNo.ToString(CultureInfo.InvariantCulture));
        // Until the clock is first synced or read, this is DateTime.MinValue, sent as
        // 0001-01-01T00:00:00.000.
        message.Headers.TryAddWithoutValidation(QuillHttpHeaders.QLMR_SENT_AT,
            _backendTime.GetLastTime().ToString(QuillHttpHeaders.HEADER_SENT_AT_FORMAT, CultureInfo.InvariantCulture));
        return message;
    }

    private static bool IsLoginHeader(string name) =>
        name is QuillHttpHeaders.QLMR_GAME_ACCESS_TOKEN or QuillHttpHeaders.QLMR_PLAYER_ID;
}
