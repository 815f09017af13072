using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.LocalBackend.State;

namespace Brix.LocalBackend;

// Platform accounts linked to players. A device whose player connects a platform account that already belongs to
// another player gets a conflict; the player's decision either moves the device to that player (restore) or
// moves the platform account to the device's player (replace).
public sealed partial class LocalGameBackend
{
    /// <summary>The player each platform account is linked to, by <see cref="PlatformAccountKey"/>.</summary>
    public ConcurrentDictionary<string, int> PlatformAccounts { get; } = new();

    // An open conflict by the current player: the platform account at stake and the player it belongs to.
    private readonly ConcurrentDictionary<int, (string Account, int Restored)> _conflicts = new();

    /// <summary>Links a platform identity to a player, as a connect on another device once did.</summary>
    public void LinkPlatformAccount(string loginType, string identity, int player) => PlatformAccounts[PlatformAccountKey(loginType, identity)] = player;

    /// <summary>The login type and a digest of the identity: the platform's proof of identity is never kept itself.</summary>
    public static string PlatformAccountKey(string loginType, string identity) => loginType + ":" + TokenDigest.Of(identity);

    private bool HasPlatformAccount(int player) => PlatformAccounts.Values.Contains(player);

    private JsonObject RestoreAccount(RecordedRequest r)
    {
        if (RestoreResult != null)
        {
            return Ok(new JsonObject { ["Result"] = RestoreResult, ["RememberMeToken"] = "restored-token" }, Id(r));
        }

        JsonNode? body;
        try
        {
            body = string.IsNullOrWhiteSpace(r.Body) ? null : RequestBodies.Parse(r.Body);
        }
        catch (JsonException)
        {
            return Failed(400, "Malformed restore request", Id(r));
        }

        var current = Text(body?["CurrentRememberMeToken"]) is { } token ? PlayerOfRememberToken(token) : null;
        var type = Text(body?["RestoreWith"]?["LoginType"]);
        var identity = Text(body?["RestoreWith"]?["Identity"]);
        if (current is not int player)
        {
            return Failed(2, "Invalid login token", Id(r));
        }

        if (string.IsNullOrEmpty(type) || string.IsNullOrEmpty(identity))
        {
            return Failed(400, "No platform identity to restore with", Id(r));
        }

        var account = PlatformAccountKey(type, identity);
        var owner = PlatformAccounts.GetOrAdd(account, player);
        if (owner == player)
        {
            return Ok(new JsonObject { ["Result"] = "ok", ["LoginTypes"] = new JsonArray("device", "google") }, Id(r));
        }

        _conflicts[player] = (account, owner);
        return Ok(new JsonObject
        {
            ["Result"] = "conflict",
            ["CurrentPlayer"] = RestoreCandidate(player),
            ["RestoredPlayer"] = RestoreCandidate(owner),
        }, Id(r));
    }

    private JsonObject RestoreDecision(RecordedRequest r)
    {
        if (RestoreResult != null)
        {
            return Ok(null, Id(r));
        }

        JsonNode? body;
        try
        {
            body = string.IsNullOrWhiteSpace(r.Body) ? null : RequestBodies.Parse(r.Body);
        }
        catch (JsonException)
        {
            return Failed(400, "Malformed restore decision", Id(r));
        }

        if ((Text(body?["CurrentRememberMeToken"]) is { } token ? PlayerOfRememberToken(token) : null) is not int player
            || !_conflicts.TryGetValue(player, out var conflict))
        {
            return Failed(2, "No account conflict to decide", Id(r));
        }

        var restored = Text(body?["RestoredRememberMeToken"]) is { } other ? PlayerOfRememberToken(other) : null;
        switch (Text(body?["Action"]))
        {
            case "restore" when restored == conflict.Restored:
                // The device follows the platform account's player from now on.
                foreach (var (device, devicePlayer) in DevicePlayers)
                {
                    if (devicePlayer == player)
                    {
                        DevicePlayers[device] = conflict.Restored;
                    }
                }

                break;
            case "replace":
                PlatformAccounts[conflict.Account] = player;
                break;
            default:
                return Failed(400, "Unknown restore decision", Id(r));
        }

        _conflicts.TryRemove(player, out _);
        return Ok(null, Id(r));
    }

    // A player as the conflict shows them, with a fresh remember-me token that logs in as them.
    private JsonObject RestoreCandidate(int player)
    {
        var detail = ProgressOf(player)?.Detail() ?? RankedProfile(player);
        var remember = UnsignedJwt.ForLogin(ServerTime.AddDays(30), player);
        RememberTokens[remember] = player;
        return new JsonObject
        {
            ["PlayerId"] = player.ToString(CultureInfo.InvariantCulture),
            ["RememberMeToken"] = remember,
            ["GameData"] = new JsonObject { ["Level"] = detail.Level, ["Stage"] = detail.MaxStage, ["Name"] = detail.Name },
        };
    }

    private static string? Text(JsonNode? node) => node is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
}
