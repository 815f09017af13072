/*
 * Reads, queries and writes JSON values over HTTP and opens event-stream listeners, all through
 * one shared HttpClient. Reads and queries build an address with the current token, go through
 * SendAsync for the time-out and status check, and are then parsed. Writes are chained: each waits
 * for the one before it, with the tail of the chain kept in _lastWrite. The _gate lock guards that
 * tail and the list of open streams. Dispose stops the streams before it disposes the client they
 * use.
 */
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace QuillMoor.Online.Realtime;

/// <summary>
/// The hosted chat database over its REST interface: values at path + ".json", key-ordered queries, writes by
/// PUT, and listeners over its event stream. Requests carry the signed-in id token as the "auth" parameter; no
/// address, and so no token, ever goes into an error text.
/// </summary>
public sealed class RestRealtimeDatabase : IRealtimeDatabase, IDisposable
{
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(30);

    private readonly HttpClient _http;
    private readonly Uri _databaseUrl;
    private readonly RealtimeCredentials _credentials;
    private readonly SynchronizationContext? _callbacks;
    private readonly PushKeys _keys;
    private readonly List<RealtimeEventStream> _streams = new();
    private readonly Lock _gate = new();
    /// <summary>
    /// Tail of the write chain, replaced under _gate. It starts completed, so the first write has
    /// nothing to wait for.
    /// </summary>
    private Task _lastWrite = Task.CompletedTask;

    /// <param name="callbacks">Where listener reports go (the main thread's dispatcher); none runs them on the stream's thread.</param>
    public RestRealtimeDatabase(Uri databaseUrl, RealtimeCredentials credentials, SynchronizationContext? callbacks = null,
        HttpMessageHandler? handler = null, TimeProvider? clock = null)
    {
        ArgumentNullException.ThrowIfNull(credentials);
        // Streams stay open for as long as they are listened to; single requests have their own time-out.
        _http = RealtimeHttp.Create(databaseUrl, nameof(databaseUrl), handler, Timeout.InfiniteTimeSpan);
        _databaseUrl = databaseUrl;
        _credentials = credentials;
        _callbacks = callbacks;
        _keys = new PushKeys(clock ?? TimeProvider.System);
    }

    public string NewPushKey() => _keys.Next();

    public async Task SetRawJsonAsync(string path, string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        using (JsonDocument.Parse(json))
        {
            // Only JSON is sent; the parse throws for anything else.
        }

        // Built before queuing, so an invalid path throws without entering the chain, and the
        // write carries the token held at the time of the call even if it is sent later.
        var address = Address(path, "");
        Task write;
        lock (_gate)
        {
            // Writes reach the database in the order they were made, as over the hosted database's own connection:
            // a room's newest key must not be overwritten by an older one that travelled slower.
            write = Write(_lastWrite, address, json);
            // Reading the old tail and storing the new one under the same lock keeps two callers
            // from chaining to the same predecessor. If A is still travelling when B is made, B's
            // PUT starts after A has been answered or has failed.
            _lastWrite = write;
        }

        await write.ConfigureAwait(false);
    }

    private async Task Write(Task previous, string address, string json)
    {
        try
        {
            await previous.ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            // The earlier write's caller hears of its failure; this one goes ahead.
        }

        using var content = new StringContent(json, Encoding.UTF8, "application/json");
        using var request = new HttpRequestMessage(HttpMethod.Put, address);
        request.Content = content;
        using var _ = await SendAsync(request).ConfigureAwait(false);
    }

    public async Task<RealtimeSnapshot> ReadAsync(string path)
    {
        // The last key names the snapshot: for "rooms/a" it is "a".
        var segments = RealtimePaths.Split(path);
        using var request = new HttpRequestMessage(HttpMethod.Get, Address(path, ""));
        var text = await ReadTextAsync(request).ConfigureAwait(false);
        var node = Parse(text);
        // The JSON text null parses to a null node, so an absent location becomes a snapshot
        // without a value rather than an error.
        return new RealtimeSnapshot(segments[^1], node?.ToJsonString());
    }

    /// <summary>
    /// Returns the children in ascending ordinal key order; a null answer gives an empty list, and
    /// an answer that is neither null nor an object throws InvalidDataException.
    /// </summary>
    public async Task<IReadOnlyList<RealtimeSnapshot>> QueryByKeyAsync(string path, RealtimeKeyQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        using var request = new HttpRequestMessage(HttpMethod.Get, Address(path, QueryText(query)));
        var node = Parse(await ReadTextAsync(request).ConfigureAwait(false));
        if (node == null)
        {
            return [];
        }

        if (node is not JsonObject children)
        {
            throw new InvalidDataException("A query answer is not a set of children.");
        }

        // The answer is an object: its member order says nothing, key order is the message order.
        IEnumerable<KeyValuePair<string, JsonNode?>> ordered = children.Where(c => c.Value != null).OrderBy(c => c.Key, StringComparer.Ordinal);
        // Applies the limit to the sorted children with the same precedence as QueryText: the
        // first-limit wins when both are set. With keys a, b, c and LimitToLast 2 the result is b,
        // c, still ascending.
        if (query.LimitToFirst > 0)
        {
            ordered = ordered.Take(query.LimitToFirst);
        }
        else if (query.LimitToLast > 0)
        {
            ordered = ordered.TakeLast(query.LimitToLast);
        }

        return ordered.Select(c => new RealtimeSnapshot(c.Key, c.Value!.ToJsonString())).ToList();
    }

    public IDisposable ListenLastChildAdded(string path, Action<RealtimeEvent> handler) =>
        Listen(path, QueryText(new RealtimeKeyQuery(LimitToLast: 1)), RealtimeListenKind.LastChildAdded, handler);

    public IDisposable ListenChildChanged(string path, Action<RealtimeEvent> handler) => Listen(path, "", RealtimeListenKind.ChildChanged, handler);

    public IDisposable ListenValue(string path, Action<RealtimeEvent> handler) => Listen(path, "", RealtimeListenKind.Value, handler);

    public void Dispose()
    {
        RealtimeEventStream[] open;
        lock (_gate)
        {
            // Copied under the lock and disposed outside it, so no stream is stopped while _gate
            // is held.
            open = [.. _streams];
            _streams.Clear();
        }

        foreach (var stream in open)
        {
            stream.Dispose();
        }

        // Comes after the streams are stopped: a loop that then hits the disposed client finds its
        // stop source cancelled and ends quietly.
        _http.Dispose();
    }

    /// <summary>The parameters of a key-ordered query, each value as JSON, as the database reads them.</summary>
    public static string QueryText(RealtimeKeyQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        // The inner quotes belong to the value, which must be a JSON string; escaped, it becomes
        // orderBy=%22%24key%22. StartAt and EndAt are serialized for the same reason, so abc is
        // sent as %22abc%22.
        var parts = new List<string> { "orderBy=" + Uri.EscapeDataString("\"$key\"") };
        if (query.StartAt != null)
        {
            parts.Add("startAt=" + Uri.EscapeDataString(JsonSerializer.Serialize(query.StartAt)));
        }

        if (query.EndAt != null)
        {
            parts.Add("endAt=" + Uri.EscapeDataString(JsonSerializer.Serialize(query.EndAt)));
        }

        // Limits of zero or less are left out.
        if (query.LimitToFirst > 0)
        {
            parts.Add("limitToFirst=" + query.LimitToFirst.ToString(CultureInfo.InvariantCulture));
        }
        else if (query.LimitToLast > 0)
        {
            parts.Add("limitToLast=" + query.LimitToLast.ToString(CultureInfo.InvariantCulture));
        }

        return string.Join('&', parts);
    }

    /// <summary>
    /// Creates, registers and starts a stream. Disposing the returned subscription takes it off the
    /// list and stops it.
    /// </summary>
    private Subscription Listen(string path, string query, RealtimeListenKind kind, Action<RealtimeEvent> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var stream = new RealtimeEventStream(_http, _databaseUrl, path, query, _credentials, kind, handler, _callbacks);
        lock (_gate)
        {
            // Registered before it starts, so a running stream can be found by Dispose.
            _streams.Add(stream);
        }

        stream.Start();
        return new Subscription(() =>
        {
            lock (_gate)
            {
                _streams.Remove(stream);
            }

            stream.Dispose();
        });
    }

    /// <summary>
    /// Reads the token anew on each call, so a request built after a sign-in carries the new token;
    /// with none, the auth parameter is left out.
    /// </summary>
    private string Address(string path, string query)
    {
        var address = RealtimePaths.Address(_databaseUrl, path);
        var parameters = new List<string>();
        if (query.Length > 0)
        {
            parameters.Add(query);
        }

        if (_credentials.IdToken is { Length: > 0 } token)
        {
            parameters.Add("auth=" + Uri.EscapeDataString(token));
        }

        return parameters.Count == 0 ? address : address + "?" + string.Join('&', parameters);
    }

    private async Task<string> ReadTextAsync(HttpRequestMessage request)
    {
        using var response = await SendAsync(request).ConfigureAwait(false);
        using var timeout = new CancellationTokenSource(RequestTimeout);
        return await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false);
    }

    /// <summary>
    /// Returns successful responses only, and the caller must dispose them. The default completion
    /// option buffers the body, so the time-out covers the body as well as the headers.
    /// </summary>
    private async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request)
    {
        using var timeout = new CancellationTokenSource(RequestTimeout);
        HttpResponseMessage response;
        try
        {
            response = await _http.SendAsync(request, timeout.Token).ConfigureAwait(false);
        }
        catch (TaskCanceledException e)
        {
            // As an IOException, a time-out is among the failures Write ignores in its
            // predecessor, so later writes still go out.
            throw new IOException("The database did not answer in time.", e);
        }

        if (!response.IsSuccessStatusCode)
        {
            var status = response.StatusCode;
            // The caller never receives a failed response, so it is released here, after its
            // status has been copied.
            response.Dispose();
            throw new HttpRequestException(status is HttpStatusCode.Unauthorized or HttpStatusCode.Forbidden
                ? "Permission denied"
                : "The database answered " + (int)status, null, status);
        }

        return response;
    }

    private static JsonNode? Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("The database answered with text that is not JSON.", e);
        }
    }

    private sealed class Subscription(Action dispose) : IDisposable
    {
        private Action? _dispose = dispose;

        /// <summary>
        /// The exchange hands the action to one caller, so repeated or concurrent disposal runs it
        /// once.
        /// </summary>
        public void Dispose() => Interlocked.Exchange(ref _dispose, null)?.Invoke();
    }
}
