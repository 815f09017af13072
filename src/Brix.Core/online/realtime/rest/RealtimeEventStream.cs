/*
 * Holds one long-lived GET request open against a database location and turns the events read from
 * it into handler calls. Start launches RunAsync, which repeats ConnectOnceAsync and a wait until
 * Dispose cancels the stop source. Each put or patch goes through the mirror, whose list of child
 * changes Deliver filters by listen kind before Report hands it on. The mirror and the last
 * reported value outlive a single connection, so a reconnect is compared with what was known
 * before it. A credential change swaps and cancels the reconnect source from another thread.
 */
using System.Net;
using System.Net.Http.Headers;

namespace QuillMoor.Online.Realtime;

/// <summary>
/// One listener over the database's event stream: keeps a copy of the location, reports what its kind asks for,
/// and reconnects after a failure (at once when the sign-in changes). Reports go through the given context, so
/// they reach the main thread; without one they run on the stream's thread.
/// </summary>
public sealed class RealtimeEventStream : IDisposable
{
    private static readonly TimeSpan MinWait = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(30);

    private readonly HttpClient _http;
    private readonly Uri _databaseUrl;
    private readonly string _path;
    private readonly string _query;
    private readonly RealtimeCredentials _credentials;
    private readonly RealtimeListenKind _kind;
    private readonly Action<RealtimeEvent> _handler;
    private readonly SynchronizationContext? _callbacks;
    private readonly CancellationTokenSource _stop = new();
    private readonly StreamMirror _mirror = new();
    private readonly string _key;
    private CancellationTokenSource _reconnect = new();
    private string? _lastValue;
    /// <summary>
    /// Tells "nothing reported yet" from "reported as absent", since _lastValue is null in both
    /// cases.
    /// </summary>
    private bool _valueReported;

    public RealtimeEventStream(HttpClient http, Uri databaseUrl, string path, string query, RealtimeCredentials credentials,
        RealtimeListenKind kind, Action<RealtimeEvent> handler, SynchronizationContext? callbacks)
    {
        _http = http;
        _databaseUrl = databaseUrl;
        _path = path;
        // Split throws for an invalid path, and it does so before the Changed subscription below,
        // so a failed construction leaves no handler behind.
        _key = RealtimePaths.Split(path)[^1];
        _query = query;
        _credentials = credentials;
        _kind = kind;
        _handler = handler;
        _callbacks = callbacks;
        // The credentials object references this stream from here on, until Dispose removes the
        // handler.
        _credentials.Changed += OnCredentialsChanged;
    }

    /// <summary>Starts the connection loop on the pool.</summary>
    public void Start() => _ = Task.Run(RunAsync);

    /// <summary>
    /// Signals the loop and returns without waiting for it. Report checks the same stop source, so
    /// a report already posted to the context is dropped when its turn comes.
    /// </summary>
    public void Dispose()
    {
        _credentials.Changed -= OnCredentialsChanged;
        _stop.Cancel();
    }

    private async Task RunAsync()
    {
        var wait = MinWait;
        while (!_stop.IsCancellationRequested)
        {
            // Taken before the request address reads the token. A token set after this point
            // cancels this very source, so a connection opened with the old token is torn down.
            var reconnect = Volatile.Read(ref _reconnect);
            var (delivered, error) = await ConnectOnceAsync(reconnect.Token).ConfigureAwait(false);
            if (_stop.IsCancellationRequested)
            {
                return;
            }

            if (error != null)
            {
                Report(new RealtimeEvent(null, SecretRedactor.Redact(error)));
            }

            // Doubling happens before the wait, so failures in a row with nothing delivered wait
            // 2, 4, 8, 16 and then 30 seconds. One delivered put or patch brings the next wait
            // back to 1 second.
            wait = delivered ? MinWait : TimeSpan.FromTicks(Math.Min(wait.Ticks * 2, MaxWait.Ticks));
            // The reconnect source is read again because the one used for the connection may have
            // been replaced and cancelled meanwhile; linking to that one would end the wait
            // immediately.
            using var either = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token, Volatile.Read(ref _reconnect).Token);
            try
            {
                await Task.Delay(wait, either.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                // Stopped, or signed in anew: reconnect at once.
            }
        }
    }

    /// <summary>
    /// Runs one connection to its end and returns instead of throwing for the failures caught
    /// below. Delivered says whether a put or patch was applied, which resets the back-off; a null
    /// error means the loop reconnects without reporting anything.
    /// </summary>
    private async Task<(bool Delivered, string? Error)> ConnectOnceAsync(CancellationToken reconnect)
    {
        var delivered = false;
        using var connection = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token, reconnect);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, Address());
            request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("text/event-stream"));
            // Returning after the headers is essential: the default option buffers the whole body
            // first, and an event stream's body does not end while the connection is open.
            using var response = await _http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, connection.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return (false, response.StatusCode is HttpStatusCode.Unauthorized or HttpStatusCode.Forbidden
                    ? "Permission denied"
                    : "The database answered " + (int)response.StatusCode);
            }

            await using var body = await response.Content.ReadAsStreamAsync(connection.Token).ConfigureAwait(false);
            using var text = new StreamReader(body);
            var reader = new ServerSentEventReader(text);
            while (await reader.ReadAsync(connection.Token).ConfigureAwait(false) is { } e)
            {
                // Events with other names match no case and are skipped, and reading goes on.
                switch (e.Name)
                {
                    case "put":
                    case "patch":
                        Deliver(_mirror.Apply(e.Name, e.Data));
                        delivered = true;
                        break;
                    case "cancel":
                        return (delivered, "Permission denied");
                    case "auth_revoked":
                        return (delivered, "The sign-in was revoked");
                }
            }

            return (delivered, null);
        }
        catch (Exception e) when (e is OperationCanceledException || (e is ObjectDisposedException && _stop.IsCancellationRequested))
        {
            // Stopped (the database may already have let go of its client), or signed in anew.
            return (delivered, null);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidDataException)
        {
            return (delivered, "The stream failed: " + e.Message);
        }
    }

    private string Address()
    {
        var address = RealtimePaths.Address(_databaseUrl, _path);
        var parameters = new List<string>();
        if (_query.Length > 0)
        {
            parameters.Add(_query);
        }

        if (_credentials.IdToken is { Length: > 0 } token)
        {
            parameters.Add("auth=" + Uri.EscapeDataString(token));
        }

        return parameters.Count == 0 ? address : address + "?" + string.Join('&', parameters);
    }

    /// <summary>
    /// Runs on the loop's thread after the mirror has already taken the event, so ValueJson is the
    /// new state. Removed children have no After and pass neither child filter.
    /// </summary>
    private void Deliver(IReadOnlyList<ChildChange> changes)
    {
        switch (_kind)
        {
            case RealtimeListenKind.LastChildAdded:
                foreach (var change in changes.Where(c => c.IsAdded))
                {
                    Report(new RealtimeEvent(new RealtimeSnapshot(change.Key, change.After), null));
                }

                break;
            case RealtimeListenKind.ChildChanged:
                foreach (var change in changes.Where(c => c.IsChanged))
                {
                    Report(new RealtimeEvent(new RealtimeSnapshot(change.Key, change.After), null));
                }

                break;
            default:
                var value = _mirror.ValueJson;
                // Compares JSON text, so a reconnect that resends an unchanged location stays
                // silent. The first pass reports even when the location is empty, with a null
                // value.
                if (!_valueReported || value != _lastValue)
                {
                    _valueReported = true;
                    _lastValue = value;
                    Report(new RealtimeEvent(new RealtimeSnapshot(_key, value), null));
                }

                break;
        }
    }

    private void Report(RealtimeEvent e)
    {
        if (_stop.IsCancellationRequested)
        {
            return;
        }

        if (_callbacks == null)
        {
            _handler(e);
        }
        else
        {
            _callbacks.Post(_ =>
            {
                // Checked a second time because Dispose can run between the post and its
                // execution.
                if (!_stop.IsCancellationRequested)
                {
                    _handler(e);
                }
            }, null);
        }
    }

    private void OnCredentialsChanged()
    {
        // The new source must be in place before the old one is cancelled; otherwise the loop
        // could wake, read the cancelled source again and abort its next attempt.
        var previous = Interlocked.Exchange(ref _reconnect, new CancellationTokenSource());
        // Not disposed: the loop may still be linking its wait to the old source.
        previous.Cancel();
    }
}
