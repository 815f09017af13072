/*
 * Maps the backend's HTTP routes and carries a request from arrival to answer. Most routes go
 * through Handle, which reads the body, records the request, plays a queued fault if there is one,
 * runs the route's answer function and writes its JSON. Answer functions run one at a time under
 * _gate, except for the routes listed in Ungated. Login opens the session whose access token the
 * other answer functions turn into a player, and Collection takes a batch of reported commands
 * through the features in a fixed order.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Brix.LocalBackend;

public sealed partial class LocalGameBackend
{
    /// <summary>
    /// The answers already given, by player and request id; Collection looks here before it runs
    /// anything.
    /// </summary>
    private readonly Progress.AnsweredCollections _answeredCollections = new();

    private void MapRoutes()
    {
        Realtime.Map(_app);
        _app.MapGet("/discovery", ctx => Handle("discovery", ctx, r => Ok(Discovery(), r.Header("QLMR-Request-Id"))));
        _app.MapPost("/login", ctx => Handle("login", ctx, Login));
        _app.MapPost("/start_game", ctx => Handle("start_game", ctx, r => Authorised(r) ? Ok(null, Id(r)) : Failed(3, "Invalid access token", Id(r))));
        // The name is compared with the computed groups first. Arenas and start progress count
        // only while the backend serves them; otherwise their names are looked up in InitialData
        // like the rest, and a name missing there gives 404.
        _app.MapGet("/initial/{name}", ctx => Handle("initial/" + ctx.Request.RouteValues["name"], ctx, r =>
            (string)ctx.Request.RouteValues["name"]! == FirebaseAuthData ? FirebaseAuth(r)
            : (string)ctx.Request.RouteValues["name"]! == ArenasData && Arena != null ? ArenaInitialData(r)
            : (string)ctx.Request.RouteValues["name"]! == UnclaimedPaymentsData ? UnclaimedPayments(r)
            : (string)ctx.Request.RouteValues["name"]! == StartProgressData && ServesStartProgress ? StartProgress(r)
            : InitialData.TryGetValue((string)ctx.Request.RouteValues["name"]!, out var data) ? Ok(JsonNode.Parse(data), Id(r)) : Failed(404, "No data", Id(r))));
        _app.MapPost("/command_processing_collection", ctx => Handle("collection", ctx, Collection));
        _app.MapPost("/command_processing", ctx => Handle("command", ctx, r =>
        {
            // An empty body is accepted: it counts as a command without a name and skips the mail
            // and social handlers.
            var body = string.IsNullOrWhiteSpace(r.Body) ? null : RequestBodies.Parse(r.Body);
            if (body?["Command"]?.GetValue<string>() == "payments:test_purchase")
            {
                return TestPurchase(r, body["Parameters"]);
            }

            if (body?["Command"]?.GetValue<string>() == "payments:test_subscribe")
            {
                return TestSubscribe(r, body["Parameters"]);
            }

            // The handlers are asked in turn: null passes the request on, and the first answer
            // ends it.
            if (ArenaPost(r) is { } arena)
            {
                return arena;
            }

            // An unknown token (a restart forgot it) is refused before any rule runs, so nothing unrun is told as done.
            if (r.Header("QLMR-Game-Access-Token") != null && PlayerOf(r) == null)
            {
                return Failed(3, "Invalid access token", Id(r));
            }

            // Only a nonzero code ends the request here. A guild command that succeeded gives 0
            // and goes on to the common answer below, which carries the commands pushed meanwhile.
            if (PlayerOf(r) is int player && GuildPost(player, body?["Command"]?.GetValue<string>() ?? "", body?["Parameters"]) is long code && code != 0)
            {
                return Failed(code, "Guild rule", Id(r));
            }

            // A command that neither the mail nor the social handler claims is answered with
            // success.
            return (body != null ? MailPost(body, r) ?? SocialPost(body, r) : null) ?? Ok(new JsonObject { ["Id"] = 0, ["Commands"] = TakePushed(r) }, Id(r));
        }));
        // The catch-all parameter takes slashes too, so an id such as "a/b" arrives whole.
        _app.MapGet("/api/{**id}", ctx => Handle("api", ctx, r =>
        {
            var id = (string)ctx.Request.RouteValues["id"]!;
            // A text set in Queries wins over the computed answers, and is parsed anew for each
            // request so that answers share no nodes. An id that nothing claims gets success with
            // an empty object.
            return Queries.TryGetValue(id, out var text) ? JsonNode.Parse(text)!
                : ArenaQuery(id, ctx, r) is { } arena ? arena
                : id.StartsWith(GuildPrefix, StringComparison.Ordinal) ? GuildQuery(id, ctx, r)
                : id == QuillMoor.Online.DungeonGlobalLeaderBoardGetRequest.ApiId ? DungeonLeaderBoard(r)
                : id == EventLeaderboardQuery ? EventLeaderboard(r)
                : id is QuillMoor.Online.TowerGlobalLeaderBoardGetRequest.ApiId or QuillMoor.Online.TowerFriendsLeaderBoardGetRequest.ApiId ? TowerLeaderBoard(id, r)
                : id == QuillMoor.Online.Events.EventSystemGlobalBossGetRequest.ApiId ? WorldBossQuery(r)
                : SocialQuery(id, r) is { } social ? social
                : MailQuery(id, r) is { } mail ? mail
                : Ok(new JsonObject(), Id(r));
        }));
        _app.MapPost("/applogs", ctx => Handle("applogs", ctx, _ => new JsonObject()));
        MapAnalytics();
        _app.MapPost("/login_restore_url", ctx => Handle("restore", ctx, RestoreAccount));
        _app.MapPost("/restore_decision_url", ctx => Handle("restore_decision", ctx, RestoreDecision));
        _app.MapPost("/update_device_id", ctx => Handle("update_device_id", ctx, r => Ok(null, Id(r))));
        _app.MapGet("/definitions", ctx => Handle("definitions", ctx, r => Ok(new JsonObject
        {
            ["Version"] = "7",
            ["Checksum"] = "abc",
            ["Url"] = BaseUrl + "/files/definitions_7.sqlite",
        }, Id(r))));
        // Mapped without Handle: the request is recorded, but it takes no fault, does not wait for
        // the gate, and gets the same four bytes whatever the name.
        _app.MapGet("/files/{name}", async ctx =>
        {
            Record("files", ctx, "");
            await ctx.Response.Body.WriteAsync(new byte[] { 1, 2, 3, 4 });
        });
    }

    // A reported collection: its game commands run in the player's kept progress first, then what the features
    // take from it. A collection sent again under its request id is answered as the first time and not run again.
    private JsonObject Collection(RecordedRequest r)
    {
        if (PlayerOf(r) is not int player)
        {
            // The player's game keeps what it reported and sends it again after a new login.
            return Failed(3, "Invalid access token", Id(r));
        }

        // The kept answer still holds the pushed commands it took the first time, so they are not
        // lost when that answer never reached the game.
        if (_answeredCollections.Of(player, Id(r)) is { } answered)
        {
            return JsonNode.Parse(answered)!.AsObject();
        }

        var body = RequestBodies.Parse(r.Body)!;
        KeepActivity(r);
        EventRewardsReported(player, body);
        ProgressReported(r, body);
        ArenaReported(r, body);
        TowersReported(r, body);
        BossesReported(r, body);
        TakeClaims(r, body);
        if (body["Commands"] is JsonArray commands)
        {
            // Runs in the reported order; an entry without a command name is passed on with an
            // empty one.
            foreach (var command in commands)
            {
                GuildCollectionCommand(player, command?["Command"]?.GetValue<string>() ?? "", command?["Parameters"]);
            }
        }

        ApplyReportedCommands(body, r);
        ApplyReportedMails(body, r);
        SubscriptionsCameDue(player);
        // Taken after the features above have run, so what they pushed along the way leaves with
        // this answer.
        var pushed = TakePushed(r);
        if (CalendarCameDue(r) is { } calendar)
        {
            pushed.Add(calendar);
        }

        var answer = Ok(new JsonObject { ["Id"] = body["Id"]?.GetValue<int>() ?? 0, ["Commands"] = pushed }, Id(r));
        // Remembered only at the end, so a collection that threw on the way does not count as
        // answered.
        _answeredCollections.Add(player, Id(r), answer.ToJsonString());
        return answer;
    }

    private const string FirebaseAuthData = "firebase_auth";
    /// <summary>The signed-in player's chat database credentials as an initial-data envelope.</summary>
    private JsonObject FirebaseAuth(RecordedRequest r)
    {
        if (r.Header("QLMR-Game-Access-Token") is not { } access || !AccessTokens.TryGetValue(access, out var player))
        {
            return Failed(3, "Invalid access token", Id(r));
        }

        // The token is issued for the same uid that is sent beside it, so the two always match.
        var uid = RealtimeUid(player);
        return Ok(new JsonArray(new JsonObject
        {
            ["Type"] = FirebaseAuthData,
            ["Data"] = new JsonObject { ["Token"] = Realtime.IssueCustomToken(uid), ["Uid"] = uid },
        }), Id(r));
    }

    /// <summary>
    /// The id the game gave its request, or null if it sent none. Answers repeat it, and Collection
    /// recognises a resend by it.
    /// </summary>
    private static string? Id(RecordedRequest r) => r.Header("QLMR-Request-Id");

    private bool Authorised(RecordedRequest r) => r.Header("QLMR-Game-Access-Token") is { } token && AccessTokens.ContainsKey(token);

    /// <summary>
    /// Turns the identity into a player, then opens a session under a fresh access token. A guest
    /// must send a nonempty device identity and a returning player a known remember-me token; any
    /// other login is refused with code 2.
    /// </summary>
    private JsonObject Login(RecordedRequest r)
    {
        var body = RequestBodies.Parse(r.Body)!;
        var type = body["LoginType"]?.GetValue<string>();
        var identity = body["Identity"]?.GetValue<string>() ?? "";
        int player;
        if (type == "guest" && identity.Length > 0)
        {
            // The first login from a device creates its player and later ones find the same. Login
            // runs under the gate, so two requests cannot each create a player for one device.
            player = DevicePlayers.GetOrAdd(identity, _ => NewPlayer());
        }
        else if (type == "remember_me_token" && PlayerOfRememberToken(identity) is { } known)
        {
            player = known;
        }
        else
        {
            return Failed(2, "Invalid login token", Id(r));
        }

        var access = "access-" + Guid.NewGuid().ToString("N");
        OpenSession(access, player, r.Header("QLMR-Game-Access-Token"));
        // Stays null in the answer when the backend issues no remember-me tokens.
        string? remember = null;
        if (IssueRememberToken)
        {
            remember = UnsignedJwt.ForLogin(ServerTime.AddDays(30), player);
            RememberTokens[remember] = player;
        }
        return Ok(new JsonObject
        {
            ["PlayerId"] = player.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["AuthenticationToken"] = access,
            ["RememberMeToken"] = remember,
            ["DeviceId"] = type == "guest" ? identity : null,
            ["SupportUrl"] = "https://support.example/",
            ["LoginTypes"] = HasPlatformAccount(player) ? new JsonArray("device", "google") : new JsonArray("device"),
        }, Id(r));
    }

    /// <summary>Requests kept for inspection; older ones are dropped, so a long run does not grow without end.</summary>
    public const int MaxRecordedRequests = 2000;

    /// <summary>The log keeps a body whole up to this many characters, and the start of a longer one.</summary>
    public const int MaxLoggedBody = 64 * 1024;

    /// <summary>The bodies of the log together hold at most this many characters; the oldest requests go first.</summary>
    public const long MaxLoggedBodies = 16 * 1024 * 1024;

    /// <summary>
    /// The summed body lengths of the requests in the log. Record runs outside the gate, on several
    /// threads at once, hence the Interlocked calls.
    /// </summary>
    private long _loggedBodies;

    /// <summary>
    /// Logs a redacted copy but returns the full request, because the answer functions need the
    /// real token and the whole body.
    /// </summary>
    private RecordedRequest Record(string route, HttpContext ctx, string body)
    {
        // A header sent with several values becomes one pair for each value.
        var headers = ctx.Request.Headers.SelectMany(h => h.Value.Select(v => new KeyValuePair<string, string>(h.Key, v ?? ""))).ToList();
        var recorded = new RecordedRequest(route, ctx.Request.Method, ctx.Request.Path + ctx.Request.QueryString, headers, body);
        var kept = recorded.Redacted(PlayerOfAccess(recorded), MaxLoggedBody);
        // Counts the body as stored, after shortening. The length is added before the entry is
        // queued, so another thread that drops the entry at once cannot take the sum below zero.
        Interlocked.Add(ref _loggedBodies, kept.Body.Length);
        Requests.Enqueue(kept);
        // Drops the oldest until both limits hold. Small requests meet the count first: number
        // 2001 pushes one out. Bodies at the full logged length meet the size first, at about 256
        // of them (16 MiB over 64 KiB).
        while ((Requests.Count > MaxRecordedRequests || Interlocked.Read(ref _loggedBodies) > MaxLoggedBodies) && Requests.TryDequeue(out var dropped))
        {
            Interlocked.Add(ref _loggedBodies, -dropped.Body.Length);
        }

        return recorded;
    }

    /// <summary>
    /// Looks through the replaced sessions as well, so the log can still tell whose request came
    /// with an outdated token.
    /// </summary>
    private int? PlayerOfAccess(RecordedRequest r) =>
        r.Header("QLMR-Game-Access-Token") is { } token && (AccessTokens.TryGetValue(token, out var player) || _replacedSessions.TryGetValue(token, out player)) ? player : null;

    // Routes that read nothing the gate guards and change nothing kept: answered without waiting on it.
    private static readonly HashSet<string> Ungated = new(StringComparer.Ordinal) { "discovery", "definitions", "applogs", "dwh", "dwh_query", "update_device_id" };

    /// <summary>
    /// The answer function is synchronous because a lock cannot be held across an await; reading
    /// the body, waiting for the commit and writing the answer all happen outside the gate.
    /// </summary>
    private async Task Handle(string route, HttpContext ctx, Func<RecordedRequest, JsonNode> answer)
    {
        var body = await RequestBodies.ReadAsync(ctx.Request, RequestBodies.LimitOf(route));
        // Null means the body exceeds the route's limit. The request is logged without its body,
        // and a fault queued for the route stays for the next request.
        if (body == null)
        {
            Record(route, ctx, "");
            ctx.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
            await Write(ctx, Failed(413, "The request body is larger than this route takes", ctx.Request.Headers["QLMR-Request-Id"].FirstOrDefault()).ToJsonString());
            return;
        }

        var recorded = Record(route, ctx, body);
        string text;
        // Each queued fault is used up by one request. Delay and Hold only postpone the normal
        // answer below; the other kinds end the request here, before its answer function runs, so
        // nothing it asked for is done.
        if (_faults.TryGetValue(route, out var queue) && queue.TryDequeue(out var fault))
        {
            _taken.Add(fault);
            // Signalled before the fault plays, so whoever awaits it learns of the request while a
            // Hold still keeps it waiting.
            fault.Arrived.TrySetResult();
            switch (fault.Kind)
            {
                case FaultKind.Delay:
                    await Task.Delay(fault.Wait);
                    break;
                case FaultKind.Hold:
                    await fault.Release.Task;
                    break;
                case FaultKind.Drop:
                    ctx.Abort();
                    return;
                case FaultKind.Status:
                    ctx.Response.StatusCode = fault.Status;
                    await ctx.Response.WriteAsync("{\"Success\":false}");
                    return;
                case FaultKind.Malformed:
                    // Breaks off inside the object, so parsing it as JSON fails.
                    await Write(ctx, "{\"Success\":true,\"Data\":{\"AuthenticationToken\":\"secret-access\"");
                    return;
                case FaultKind.NullBody:
                    await Write(ctx, "null");
                    return;
                case FaultKind.ServerCode:
                    await Write(ctx, Failed(fault.Code, "Server says no", Id(recorded)).ToJsonString());
                    return;
                case FaultKind.StallBody:
                    // Promises 1000 bytes, sends 11 and leaves the connection open until the
                    // client gives up; the cancellation caught below is the expected end.
                    ctx.Response.ContentLength = 1000;
                    await ctx.Response.WriteAsync("{\"Success\":");
                    await ctx.Response.Body.FlushAsync();
                    try
                    {
                        await Task.Delay(Timeout.Infinite, ctx.RequestAborted);
                    }
                    catch (OperationCanceledException)
                    {
                    }
                    return;
            }
        }
        var replaced = false;
        // A request that may write is answered once its change is committed; a read is answered at once, and
        // what it changed on the way (a list made on first use) goes with the next commit.
        Task? durable = null;
        try
        {
            if (Ungated.Contains(route))
            {
                // Read outside the gate, hence the volatile read. The empty text stands for a
                // stopping backend and leads to the abort below; a serialised answer is never
                // empty.
                text = Volatile.Read(ref _stopping) ? "" : answer(recorded).ToJsonString();
            }
            else
            {
                lock (_gate)
                {
                    if (_stopping)
                    {
                        text = "";
                    }
                    else if (IsReplacedSession(recorded))
                    {
                        // The route's answer function is not run for a replaced session; the flag
                        // only turns the status into 403 once the gate is released.
                        replaced = true;
                        text = ReplacedSessionRefusal(recorded).ToJsonString();
                    }
                    else
                    {
                        try
                        {
                            // Turned into text while the gate is still held, so no other gated
                            // request can alter what the answer refers to.
                            text = answer(recorded).ToJsonString();
                        }
                        finally
                        {
                            // In a finally block, because an answer function that throws may have
                            // changed something before it failed.
                            MarkChanged();
                        }

                        // Asked for under the gate, right after the change was marked, so that the
                        // commit it stands for includes this request's change.
                        durable = HttpMethods.IsGet(ctx.Request.Method) ? null : Durable();
                    }
                }
            }
        }
        catch (Exception e) when (IsMalformedInput(e))
        {
            // The status can still be set here, because the try block writes nothing to the
            // response.
            ctx.Response.StatusCode = StatusCodes.Status400BadRequest;
            await Write(ctx, Failed(100, e is JsonException ? "The request body is not valid JSON" : "The request body does not have the expected fields", Id(recorded)).ToJsonString());
            return;
        }

        if (text.Length == 0)
        {
            ctx.Abort();
            return;
        }

        if (replaced)
        {
            ctx.Response.StatusCode = StatusCodes.Status403Forbidden;
        }

        if (durable != null)
        {
            // Waits with the gate released, so other requests go on meanwhile. If the commit
            // fails, the exception leaves Handle and no success is written.
            await durable;
        }

        await Write(ctx, text);
    }

    private static Task Write(HttpContext ctx, string text)
    {
        // Has to come before the write, since the headers leave with the first bytes of the body.
        ctx.Response.ContentType = "application/json";
        return ctx.Response.WriteAsync(text, Encoding.UTF8);
    }

    // What reading a body of the wrong shape throws: a missing field, a field of another type, text that is not JSON.
    private static bool IsMalformedInput(Exception e) =>
        e is JsonException or FormatException or InvalidCastException or KeyNotFoundException or NullReferenceException
            or InvalidOperationException or ArgumentException or OverflowException;
}
