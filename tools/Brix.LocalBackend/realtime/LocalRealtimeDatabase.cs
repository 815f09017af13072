using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.LocalBackend.State;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using QuillMoor.Online.Realtime;

namespace Brix.LocalBackend.Realtime;

/// <summary>
/// The chat database of the local backend, with the hosted database's REST shape: values at path + ".json",
/// key-ordered queries, PUT writes (the timestamp placeholder becomes the server clock) and event streams. With
/// <see cref="RequireAuth"/> every request carries an id token from the custom-token sign-in.
/// </summary>
public sealed class LocalRealtimeDatabase
{
    public const string DatabasePrefix = "/rtdb";
    public const string AuthPrefix = "/auth";

    private readonly InMemoryRealtimeDatabase _store;
    private readonly List<RealtimeStreamSubscriber> _streams = new();
    private readonly SemaphoreSlim _writes = new(1, 1);
    private readonly ConcurrentDictionary<string, string> _customTokens = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, string> _idTokens = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, string> _refreshTokens = new(StringComparer.Ordinal);

    // Each uid's latest sign-in of this run, and the sign-ins of earlier runs by their digests.
    private readonly ConcurrentDictionary<string, (string IdToken, string RefreshToken)> _latestSignIns = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, string> _keptIdDigests = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, string> _keptRefreshDigests = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, SavedChatSignIn> _keptSignIns = new(StringComparer.Ordinal);

    public LocalRealtimeDatabase(TimeProvider clock) => _store = new InMemoryRealtimeDatabase(clock);

    /// <summary>Requests without a valid id token are refused with 401.</summary>
    public bool RequireAuth { get; set; } = true;

    /// <summary>
    /// Who may read or write a path, asked with the signed-in uid, the path's segments and whether it is a write;
    /// a refusal is answered 401 as the hosted database does. Without rules every signed-in user may do anything.
    /// </summary>
    public Func<string, string[], bool, bool>? Rules { get; set; }

    /// <summary>The next sign-ins fail as a refused token does.</summary>
    public bool RefuseSignIns { get; set; }

    /// <summary>How long the id tokens of sign-ins and refreshes say they live, in seconds.</summary>
    public int IdTokenLifetimeSeconds { get; set; } = 3600;

    /// <summary>The next token refreshes fail as a server fault does.</summary>
    public bool RefuseRefreshes { get; set; }

    /// <summary>Token refreshes answered with a new id token.</summary>
    public int Refreshes => _refreshes;

    private int _refreshes;

    /// <summary>After every write through <see cref="WriteAsync"/> (a client's PUT among them), once the open streams were told, with the path written.</summary>
    public event Action<string>? Written;

    /// <summary>Awaited after every write (a client's PUT is answered after it): the write is kept for good once it completes.</summary>
    public Func<Task>? Committed { get; set; }

    /// <summary>After a sign-in or a refresh gave out new tokens, before it is answered (<see cref="Committed"/> is awaited then).</summary>
    public event Action? SignedIn;

    /// <summary>Custom tokens handed to the sign-in so far (valid or not), in arrival order.</summary>
    public ConcurrentQueue<string> SignInTokens { get; } = new();

    /// <summary>The stored data, for tests and for seeding generated rooms.</summary>
    public InMemoryRealtimeDatabase Store => _store;

    public int OpenStreams
    {
        get
        {
            lock (_streams)
            {
                return _streams.Count;
            }
        }
    }

    /// <summary>A new custom token for the uid, as the game backend hands it out.</summary>
    public string IssueCustomToken(string uid)
    {
        ArgumentException.ThrowIfNullOrEmpty(uid);
        var token = "custom-" + Guid.NewGuid().ToString("N");
        _customTokens[token] = uid;
        return token;
    }

    public void Map(WebApplication app)
    {
        ArgumentNullException.ThrowIfNull(app);
        app.MapGet(DatabasePrefix + "/{**path}", Get);
        app.MapPut(DatabasePrefix + "/{**path}", Put);
        app.MapPost(AuthPrefix + "/signInWithCustomToken", SignIn);
        app.MapPost(AuthPrefix + "/token", Refresh);
    }

    /// <summary>Ends every open stream, so the host can stop.</summary>
    public void CloseStreams()
    {
        lock (_streams)
        {
            foreach (var stream in _streams)
            {
                stream.Close();
            }
        }
    }

    /// <summary>Writes as a client would, and tells the open streams; returns once the write is kept (<see cref="Committed"/>).</summary>
    public async Task WriteAsync(string path, string json)
    {
        var segments = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        await _writes.WaitAsync();
        try
        {
            await _store.SetRawJsonAsync(path, json);
            RealtimeStreamSubscriber[] streams;
            lock (_streams)
            {
                streams = [.. _streams];
            }

            foreach (var stream in streams)
            {
                await stream.OnWriteAsync(_store, segments);
            }
        }
        finally
        {
            _writes.Release();
        }

        Written?.Invoke(path);
        if (Committed is { } committed)
        {
            await committed();
        }
    }

    private async Task Get(HttpContext ctx)
    {
        if (await Refused(ctx, write: false) is not { } path)
        {
            return;
        }

        var query = ReadQuery(ctx.Request.Query, out var error);
        if (error != null)
        {
            await Answer(ctx, 400, new JsonObject { ["error"] = error }.ToJsonString());
            return;
        }

        if (ctx.Request.Headers.Accept.Any(a => a != null && a.Contains("text/event-stream", StringComparison.Ordinal)))
        {
            await Stream(ctx, path, query);
            return;
        }

        if (query == null)
        {
            await Answer(ctx, 200, (await _store.ReadAsync(path)).RawJson ?? "null");
            return;
        }

        var children = new JsonObject();
        foreach (var child in await _store.QueryByKeyAsync(path, query))
        {
            children[child.Key] = JsonNode.Parse(child.RawJson!);
        }

        await Answer(ctx, 200, children.ToJsonString());
    }

    private async Task Put(HttpContext ctx)
    {
        if (await Refused(ctx, write: true) is not { } path)
        {
            return;
        }

        var body = await RequestBodies.ReadAsync(ctx.Request, RequestBodies.LimitOf("rtdb"));
        if (body == null)
        {
            await Answer(ctx, 413, "{\"error\":\"Payload too large\"}");
            return;
        }

        if (!RequestBodies.IsJson(body))
        {
            await Answer(ctx, 400, "{\"error\":\"Invalid data; couldn't parse JSON object.\"}");
            return;
        }

        await WriteAsync(path, body);
        await Answer(ctx, 200, (await _store.ReadAsync(path)).RawJson ?? "null");
    }

    private async Task SignIn(HttpContext ctx)
    {
        JsonNode? body;
        try
        {
            // Read as text first: bytes that are not UTF-8 become replacement characters, never a fault. A body
            // that is too long, not JSON or repeats a key is an invalid token like any other.
            var read = await RequestBodies.ReadAsync(ctx.Request, RequestBodies.LimitOf("auth"));
            body = read == null ? null : RequestBodies.Parse(read);
        }
        catch (JsonException)
        {
            body = null;
        }

        var token = body is JsonObject fields && fields["token"] is JsonValue value && value.TryGetValue<string>(out var text) ? text : "";
        SignInTokens.Enqueue(token);
        if (RefuseSignIns || !_customTokens.TryGetValue(token, out var uid))
        {
            await Answer(ctx, 400, "{\"error\":{\"code\":400,\"message\":\"INVALID_CUSTOM_TOKEN\"}}");
            return;
        }

        var (idToken, refreshToken) = IssueIdToken(uid);
        await KeepSignIn();
        await Answer(ctx, 200, new JsonObject
        {
            ["idToken"] = idToken,
            ["refreshToken"] = refreshToken,
            ["expiresIn"] = IdTokenLifetimeSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["localId"] = uid,
        }.ToJsonString());
    }

    // The refresh as the hosted sign-in speaks it: a form with grant_type and refresh_token, snake-case answer.
    private async Task Refresh(HttpContext ctx)
    {
        var (grant, token) = await ReadRefreshForm(ctx.Request);
        if (RefuseRefreshes)
        {
            await Answer(ctx, 503, "{\"error\":{\"code\":503,\"message\":\"UNAVAILABLE\"}}");
            return;
        }

        if (grant != "refresh_token" || !TakeRefreshToken(token, out var uid))
        {
            await Answer(ctx, 400, "{\"error\":{\"code\":400,\"message\":\"INVALID_REFRESH_TOKEN\"}}");
            return;
        }

        var (idToken, refreshToken) = IssueIdToken(uid);
        Interlocked.Increment(ref _refreshes);
        await KeepSignIn();
        await Answer(ctx, 200, new JsonObject
        {
            ["id_token"] = idToken,
            ["refresh_token"] = refreshToken,
            ["expires_in"] = IdTokenLifetimeSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["user_id"] = uid,
        }.ToJsonString());
    }

    // A form too long, or one that does not read as a form, is a refresh without a token.
    private static async Task<(string? Grant, string Token)> ReadRefreshForm(HttpRequest request)
    {
        var text = await RequestBodies.ReadAsync(request, RequestBodies.LimitOf("auth"));
        if (text == null || !request.HasFormContentType)
        {
            return (null, "");
        }

        try
        {
            var form = Microsoft.AspNetCore.WebUtilities.QueryHelpers.ParseQuery(text);
            return (form.TryGetValue("grant_type", out var grant) && grant.Count == 1 ? grant.ToString() : null,
                form.TryGetValue("refresh_token", out var token) && token.Count == 1 ? token.ToString() : "");
        }
        catch (Exception e) when (e is ArgumentException or FormatException or InvalidDataException)
        {
            return (null, "");
        }
    }

    private (string IdToken, string RefreshToken) IssueIdToken(string uid)
    {
        var idToken = "id-" + Guid.NewGuid().ToString("N");
        var refreshToken = "refresh-" + Guid.NewGuid().ToString("N");
        _idTokens[idToken] = uid;
        _refreshTokens[refreshToken] = uid;
        _latestSignIns[uid] = (idToken, refreshToken);
        return (idToken, refreshToken);
    }

    // The new tokens are in the state before the client has them, so a restart right after still knows them.
    private async Task KeepSignIn()
    {
        SignedIn?.Invoke();
        if (Committed is { } committed)
        {
            await committed();
        }
    }

    private bool TakeRefreshToken(string token, out string uid)
    {
        if (_refreshTokens.TryRemove(token, out var issued))
        {
            uid = issued;
            return true;
        }

        if (token.Length > 0 && _keptRefreshDigests.TryRemove(TokenDigest.Of(token), out var kept))
        {
            uid = kept;
            return true;
        }

        uid = "";
        return false;
    }

    /// <summary>Each chat user's latest sign-in, as digests: this run's, else the one an earlier run kept.</summary>
    public Dictionary<string, SavedChatSignIn> ExportSignIns()
    {
        var signIns = new Dictionary<string, SavedChatSignIn>(_keptSignIns, StringComparer.Ordinal);
        foreach (var (uid, (idToken, refreshToken)) in _latestSignIns)
        {
            signIns[uid] = new SavedChatSignIn { IdToken = TokenDigest.Of(idToken), RefreshToken = TokenDigest.Of(refreshToken) };
        }

        return signIns;
    }

    /// <summary>Throws <see cref="InvalidDataException"/> for a sign-in that is not a uid with two token digests.</summary>
    public static void CheckSignIns([System.Diagnostics.CodeAnalysis.NotNull] Dictionary<string, SavedChatSignIn>? signIns)
    {
        if (signIns == null)
        {
            throw new InvalidDataException("the chat sign-ins are null");
        }

        foreach (var (uid, signIn) in signIns)
        {
            if (uid.Length == 0 || signIn == null || !TokenDigest.IsDigest(signIn.IdToken) || !TokenDigest.IsDigest(signIn.RefreshToken))
            {
                throw new InvalidDataException("a chat sign-in is not a user id with the digests of its two tokens");
            }
        }
    }

    /// <summary>Takes the sign-ins an earlier run kept (checked by <see cref="CheckSignIns"/>): their tokens are accepted again.</summary>
    public void RestoreSignIns(Dictionary<string, SavedChatSignIn>? signIns)
    {
        CheckSignIns(signIns);
        _keptSignIns.Clear();
        _keptIdDigests.Clear();
        _keptRefreshDigests.Clear();
        foreach (var (uid, signIn) in signIns)
        {
            _keptSignIns[uid] = signIn;
            _keptIdDigests[signIn.IdToken] = uid;
            _keptRefreshDigests[signIn.RefreshToken] = uid;
        }
    }

    private async Task Stream(HttpContext ctx, string path, RealtimeKeyQuery? query)
    {
        var stream = new RealtimeStreamSubscriber(path.Split('/', StringSplitOptions.RemoveEmptyEntries), query);
        await _writes.WaitAsync();
        try
        {
            await stream.StartAsync(_store);
            lock (_streams)
            {
                _streams.Add(stream);
            }
        }
        finally
        {
            _writes.Release();
        }

        ctx.Response.ContentType = "text/event-stream";
        try
        {
            await ctx.Response.Body.FlushAsync(ctx.RequestAborted);
            await foreach (var data in stream.Events.Reader.ReadAllAsync(ctx.RequestAborted))
            {
                await ctx.Response.WriteAsync("event: put\ndata: " + data + "\n\n", Encoding.UTF8, ctx.RequestAborted);
                await ctx.Response.Body.FlushAsync(ctx.RequestAborted);
            }
        }
        catch (OperationCanceledException)
        {
            // The client went away.
        }
        finally
        {
            lock (_streams)
            {
                _streams.Remove(stream);
            }
        }
    }

    /// <summary>The database path of the request, or none after answering 400 for a bad path or 401 without a valid token.</summary>
    private async Task<string?> Refused(HttpContext ctx, bool write)
    {
        if (!TryPath(ctx, out var path))
        {
            await Answer(ctx, 400, "{\"error\":\"Invalid path\"}");
            return null;
        }

        if (!Authorised(ctx, path, write))
        {
            await Answer(ctx, 401, "{\"error\":\"Permission denied\"}");
            return null;
        }

        return path;
    }

    private bool Authorised(HttpContext ctx, string path, bool write)
    {
        if (!RequireAuth)
        {
            return true;
        }

        if (ctx.Request.Query["auth"].ToString() is not { Length: > 0 } token
            || (!_idTokens.TryGetValue(token, out var uid) && !_keptIdDigests.TryGetValue(TokenDigest.Of(token), out uid)))
        {
            return false;
        }

        return Rules is not { } rules || rules(uid, path.Split('/', StringSplitOptions.RemoveEmptyEntries), write);
    }

    private static bool TryPath(HttpContext ctx, out string path)
    {
        path = (ctx.Request.RouteValues["path"] as string) ?? "";
        if (!path.EndsWith(".json", StringComparison.Ordinal))
        {
            return false;
        }

        path = path[..^".json".Length];
        try
        {
            RealtimePaths.Split(path);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Reads orderBy="$key" with startAt, endAt and one limit; none when the request has no orderBy.</summary>
    private static RealtimeKeyQuery? ReadQuery(IQueryCollection parameters, out string? error)
    {
        error = null;
        if (!parameters.ContainsKey("orderBy"))
        {
            return null;
        }

        if (JsonString(parameters["orderBy"]) != "$key")
        {
            error = "Only orderBy=\"$key\" is served here";
            return null;
        }

        var first = Limit(parameters["limitToFirst"]);
        var last = Limit(parameters["limitToLast"]);
        if (first < 0 || last < 0 || (first > 0 && last > 0))
        {
            error = "A query takes one positive limit";
            return null;
        }

        return new RealtimeKeyQuery(JsonString(parameters["startAt"]), JsonString(parameters["endAt"]), first, last);
    }

    private static string? JsonString(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(text) is JsonValue value && value.TryGetValue<string>(out var s) ? s : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static int Limit(string? text) =>
        string.IsNullOrEmpty(text) ? 0 : int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : -1;

    private static Task Answer(HttpContext ctx, int status, string json)
    {
        ctx.Response.StatusCode = status;
        ctx.Response.ContentType = "application/json";
        return ctx.Response.WriteAsync(json, Encoding.UTF8);
    }
}
