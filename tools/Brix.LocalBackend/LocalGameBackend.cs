using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Brix.LocalBackend.Realtime;
using Brix.LocalBackend.World;
using Microsoft.Extensions.Logging;

namespace Brix.LocalBackend;

/// <summary>
/// A small game backend on a loopback port: discovery, login, start_game, initial data, command collections,
/// direct commands, queries, app logs, analytics, restore and definitions. Faults queued per route apply to
/// that route's next requests.
/// </summary>
public sealed partial class LocalGameBackend : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly ConcurrentDictionary<string, ConcurrentQueue<BackendFault>> _faults = new();
    private readonly ConcurrentBag<BackendFault> _taken = new();
    private readonly object _gate = new();
    private bool _stopping;
    private int _nextPlayer = 1000;

    private LocalGameBackend(WebApplication app)
    {
        _app = app;
        Realtime.Written += ChatWritten;
        Realtime.SignedIn += ChatSignedIn;
        Realtime.Committed = () =>
        {
            lock (_gate)
            {
                return Durable();
            }
        };
        Realtime.Rules = ChatAllows;
    }

    public string BaseUrl { get; private set; } = "";

    /// <summary>The chat database and its custom-token sign-in.</summary>
    public LocalRealtimeDatabase Realtime { get; } = new(TimeProvider.System);

    /// <summary>The environment node of the chat data the local backend seeds.</summary>
    public const string ChatEnvironment = "local";

    /// <summary>Generated players, guilds and friends lists.</summary>
    public LocalWorld World { get; set; } = LocalWorld.Generate();

    public string RealtimeDatabaseUrl => BaseUrl + LocalRealtimeDatabase.DatabasePrefix;

    public string RealtimeAuthUrl => BaseUrl + LocalRealtimeDatabase.AuthPrefix;
    public string DiscoveryUrl => BaseUrl + "/discovery";
    public ConcurrentQueue<RecordedRequest> Requests { get; } = new();
    public DateTime ServerTime { get; set; } = LocalWorld.FirstClock;

    /// <summary>Endpoint names left out of the discovery, and one name listed twice.</summary>
    public HashSet<string> OmittedEndpoints { get; } = new();
    public string? RepeatedEndpoint { get; set; }

    /// <summary>The initial-data groups: names of addresses, each serving its envelopes.</summary>
    public List<List<string>> InitialGroups { get; } = [["player", "heroes"], ["campaign"]];
    public ConcurrentDictionary<string, string> InitialData { get; } = new()
    {
        ["player"] = "[{\"Type\":\"player\",\"Data\":{\"Name\":\"Ann\",\"Level\":7}}]",
        ["heroes"] = "[{\"Type\":\"hero_storage\",\"Data\":{\"Count\":3}},{\"Type\":\"unknown_key\",\"Data\":{}}]",
        ["campaign"] = "[{\"Type\":\"campaign\",\"Data\":{\"Stage\":12}}]",
    };

    /// <summary>Answer texts of queries by query id (without parameters).</summary>
    public ConcurrentDictionary<string, string> Queries { get; } = new();

    public ConcurrentDictionary<string, int> DevicePlayers { get; } = new();
    /// <summary>Remember-me tokens issued by this run, by token.</summary>
    public ConcurrentDictionary<string, int> RememberTokens { get; } = new();

    // Remember-me tokens of earlier runs, by digest: the state file never holds a token itself.
    private readonly ConcurrentDictionary<string, int> _keptRememberDigests = new();
    public ConcurrentDictionary<string, int> AccessTokens { get; } = new();
    public bool IssueRememberToken { get; set; } = true;

    /// <summary>Adds a "firebase_auth" group to the initial data: a fresh custom token and the player's database user id.</summary>
    public bool IssueRealtimeCredentials { get; set; }
    /// <summary>A fixed answer to every account restore (and an accepted decision); null decides by the linked platform accounts.</summary>
    public string? RestoreResult { get; set; }

    private volatile bool _opening;

    /// <summary>
    /// Port 0 takes a free port; the address is always loopback. A backend started closed answers every request
    /// with 503 until <see cref="Open"/>, so nothing is served or handed out before its kept state is loaded.
    /// </summary>
    public static async Task<LocalGameBackend> StartAsync(int port = 0, bool open = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(port);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(port, 65535);
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture));
        var app = builder.Build();
        var fake = new LocalGameBackend(app) { _opening = !open };
        app.Use(async (ctx, next) =>
        {
            if (fake._opening)
            {
                ctx.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
                await Write(ctx, "{\"Success\":false,\"Error\":{\"Code\":503,\"Message\":\"The backend is starting\"}}");
                return;
            }

            await next(ctx);
        });
        fake.MapRoutes();
        await app.StartAsync();
        fake.BaseUrl = app.Urls.First().TrimEnd('/');
        return fake;
    }

    /// <summary>From now on requests are served, with the generated players last seen before the backend's clock.</summary>
    public void Open()
    {
        // The generated players were last seen shortly before the clock the backend serves by, not before a fixed day.
        World.SeenBefore(ServerTime);
        _opening = false;
    }

    public async ValueTask DisposeAsync()
    {
        // From here no request touches the state: one answered after the players' progress is dropped would build a
        // fresh progress and write it over the saved file. A refused request stays with the game that sent it.
        lock (_gate)
        {
            _stopping = true;
        }

        foreach (var queue in _faults.Values)
        {
            while (queue.TryDequeue(out var fault))
            {
                fault.Release.TrySetResult();
            }
        }

        foreach (var fault in _taken)
        {
            fault.Release.TrySetResult();
        }

        Realtime.CloseStreams();
        // What changed before the stop is committed; then the database closes and its saver ends.
        SaveOnce();
        lock (_commitLock)
        {
            lock (_gate)
            {
                StateDatabase?.Dispose();
                StateDatabase = null;
            }
        }

        if (_saveSignal.CurrentCount == 0)
        {
            _saveSignal.Release();
        }

        DisposeProgress();
        using (var stop = new CancellationTokenSource(TimeSpan.FromSeconds(2)))
        {
            await _app.StopAsync(stop.Token);
        }

        await _app.DisposeAsync();
    }

    public BackendFault Fault(string route, BackendFault fault)
    {
        _faults.GetOrAdd(route, _ => new()).Enqueue(fault);
        return fault;
    }

    /// <summary>The route answers normally again: its faults not applied yet are dropped (held ones released).</summary>
    public void ClearFaults(string route)
    {
        if (_faults.TryGetValue(route, out var queue))
        {
            while (queue.TryDequeue(out var fault))
            {
                fault.Release.TrySetResult();
            }
        }
    }

    /// <summary>Commands waiting for the players' next successful collection or direct-command replies.</summary>
    public PushQueues Pushes { get; } = new();

    /// <summary>A command pushed to everyone: each player's next successful collection or direct-command reply carries it.</summary>
    public void Push(string command, JsonObject? data = null) => Pushes.ToEveryone(Pushed(command, data));

    /// <summary>A command pushed to one player only, with that player's next successful reply.</summary>
    public void PushTo(int player, string command, JsonObject? data = null) => Pushes.To(player, Pushed(command, data));

    private static JsonObject Pushed(string command, JsonObject? data) => new() { ["Command"] = command, ["Data"] = data ?? new JsonObject() };

    public RecordedRequest[] Of(string route) => Requests.Where(r => r.Route == route).ToArray();

    public string Url(string name) => name switch
    {
        "dwh_events" => BaseUrl + "/dwh/:event_name:",
        _ => BaseUrl + "/" + name,
    };

    private static readonly string[] EndpointNames =
    [
        "login", "start_game", "command_processing_collection", "command_processing", "api", "applogs", "dwh_events",
        "definitions", "login_restore_url", "restore_decision_url", "update_device_id",
    ];

    private JsonObject Discovery()
    {
        var endpoints = new JsonArray();
        foreach (var name in EndpointNames.Where(n => !OmittedEndpoints.Contains(n)))
        {
            endpoints.Add(new JsonObject { ["Name"] = name, ["Url"] = Url(name) });
        }

        if (RepeatedEndpoint != null)
        {
            endpoints.Add(new JsonObject { ["Name"] = RepeatedEndpoint, ["Url"] = Url(RepeatedEndpoint) + "/again" });
        }

        var groups = new JsonArray();
        // A served start progress comes first: the other groups add to a complete new player.
        var named = ServesStartProgress ? InitialGroups.Prepend([StartProgressData]) : InitialGroups.AsEnumerable();
        named = IssueRealtimeCredentials ? named.Append([FirebaseAuthData]) : named;
        foreach (var group in Arena != null ? named.Append([ArenasData]) : named)
        {
            groups.Add(new JsonArray(group.Select(n => (JsonNode)JsonValue.Create(BaseUrl + "/initial/" + n)).ToArray()));
        }

        return new JsonObject { ["Endpoints"] = endpoints, ["InitialDataUrls"] = groups };
    }

    private JsonObject Ok(JsonNode? data = null, string? requestId = null)
    {
        var reply = new JsonObject
        {
            ["Success"] = true,
            ["Time"] = ServerTime.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture),
            ["RequestId"] = requestId,
        };
        if (data != null)
        {
            reply["Data"] = data;
        }

        return reply;
    }

    private JsonObject Failed(long code, string message, string? requestId) => new()
    {
        ["Success"] = false,
        ["Time"] = ServerTime.ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture),
        ["RequestId"] = requestId,
        ["Error"] = new JsonObject { ["Message"] = message, ["ErrorMessage"] = message, ["Code"] = code },
    };

    private JsonArray TakePushed(RecordedRequest r) => Pushes.Take(PlayerOf(r));

    /// <summary>The chat database user id of a player.</summary>
    public static string RealtimeUid(int player) => UidPrefix + player.ToString(CultureInfo.InvariantCulture);

    /// <summary>Pushes new chat database credentials with the next reply, as the backend does when a token runs out.</summary>
    public string PushRealtimeCredentials(int player)
    {
        var token = Realtime.IssueCustomToken(RealtimeUid(player));
        PushTo(player, "firebase:update_auth", new JsonObject { ["Token"] = token, ["Uid"] = RealtimeUid(player) });
        return token;
    }

    private int NewPlayer() => Interlocked.Increment(ref _nextPlayer);
}
