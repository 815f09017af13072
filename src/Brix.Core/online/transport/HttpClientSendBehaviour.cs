using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace QuillMoor.Online;

/// <summary>
/// One HTTPS exchange over a client kept for the program's life. The time-out covers the whole reply, body
/// included, so a server that stalls after its headers cannot hold a request for ever.
/// </summary>
public class HttpClientSendBehaviour : ISendBehaviour
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    private static readonly HttpMethod[] RequestMethods =
        [HttpMethod.Get, HttpMethod.Head, HttpMethod.Post, HttpMethod.Put, HttpMethod.Delete];

    private static readonly MediaTypeHeaderValue JsonContentType = new("application/json");

    private readonly HttpClient _httpClient;
    private readonly TimeSpan _timeout;
    private readonly TimeProvider _timeoutClock;

    /// <param name="timeoutClock">The clock the time-out runs on; the system clock when none.</param>
    public HttpClientSendBehaviour(TimeSpan? timeout = null, HttpMessageHandler? handler = null, TimeProvider? timeoutClock = null)
    {
        _timeout = timeout ?? DefaultTimeout;
        _timeoutClock = timeoutClock ?? TimeProvider.System;
        handler ??= new SocketsHttpHandler { UseProxy = true, Proxy = WebRequest.DefaultWebProxy, AllowAutoRedirect = false };
        // The limit is applied per exchange below, over headers and body together.
        _httpClient = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public async Task<RequestResult> SendAsync(RequestData request)
    {
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            return RequestResult.Fail("Invalid request address: \"" + request.Url + "\"", RequestSendErrorCodes.UnknownException);
        }

        using var message = CreateRequest(request, uri);
        using var timeout = new CancellationTokenSource(_timeout, _timeoutClock);
        try
        {
            using var response = await _httpClient.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (status < 200 || status > 299)
            {
                return RequestResult.Fail(response.ReasonPhrase ?? response.StatusCode.ToString(), status);
            }

            if (request.IsBinary)
            {
                return RequestResult.Ok(await response.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false), null);
            }

            return RequestResult.Ok(await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false));
        }
        catch (OperationCanceledException e)
        {
            return RequestResult.Fail(Reason(e), timeout.IsCancellationRequested ? RequestSendErrorCodes.Timeout : RequestSendErrorCodes.TaskCanceledException);
        }
        catch (Exception e) when (e is HttpRequestException or IOException && timeout.IsCancellationRequested)
        {
            // The time-out's cancel can surface as a broken connection while the body is read: it is still the time-out.
            return RequestResult.Fail(Reason(e), RequestSendErrorCodes.Timeout);
        }
        catch (HttpRequestException e)
        {
            return RequestResult.Fail(Reason(e), RequestSendErrorCodes.HttpRequestException);
        }
        catch (IOException e)
        {
            // A connection lost while the body was read.
            return RequestResult.Fail(Reason(e), RequestSendErrorCodes.HttpRequestException);
        }
        catch (Exception e)
        {
            return RequestResult.Fail(Reason(e), RequestSendErrorCodes.UnknownException);
        }
    }

    /// <summary>
    /// The failure's one-line reason, which players may see in a popup; the whole exception, with its trace,
    /// goes to the log for developers.
    /// </summary>
    private static string Reason(Exception e)
    {
        // Not the address: some carry a password in their query.
        Log.Info("A request failed: " + e, "Http");
        return e.Message.ReplaceLineEndings(" ");
    }

    /// <summary>Builds the HTTP request: verb, address, the request's own headers and its body.</summary>
    protected virtual HttpRequestMessage CreateRequest(RequestData request, Uri uri)
    {
        var message = new HttpRequestMessage(RequestMethods[(int)request.RequestMethod], uri);
        foreach (var (name, value) in request.Headers)
        {
            message.Headers.TryAddWithoutValidation(name, value);
        }

        if (request.BodyData != null)
        {
            message.Content = new StringContent(request.BodyData, Encoding.UTF8, "application/json");
        }
        else if (request.Data is string text)
        {
            message.Content = new StringContent(text, Encoding.UTF8, "application/json");
        }
        else if (request.Data != null)
        {
            message.Content = CreateHttpContent(request.Data);
        }

        return message;
    }

    /// <summary>Compact UTF-8 JSON without byte-order mark, serialised straight into a memory stream.</summary>
    protected static HttpContent CreateHttpContent(object data)
    {
        var stream = new MemoryStream();
        SerializeJsonIntoStream(data, stream);
        stream.Position = 0;
        var content = new StreamContent(stream);
        content.Headers.ContentType = JsonContentType;
        return content;
    }

    public static void SerializeJsonIntoStream(object data, Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream);
        JsonSerializer.Serialize(writer, data, data.GetType(), BackendJson.Body);
    }
}
