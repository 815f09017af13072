using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Brix.LocalBackend.World;
using Microsoft.AspNetCore.WebUtilities;

namespace Brix.LocalBackend;

/// <summary>The friends queries, the "friends:" direct posts and the gift claims reported with the game commands.</summary>
public sealed partial class LocalGameBackend
{
    private LocalFriends? _friends;

    /// <summary>The friends state of the players who logged in, over <see cref="World"/>.</summary>
    public LocalFriends Friends => _friends ??= new LocalFriends(World);

    private int? PlayerOf(RecordedRequest r) =>
        r.Header("QLMR-Game-Access-Token") is { } access && AccessTokens.TryGetValue(access, out var player) ? player : null;

    /// <summary>The answer of a social query, or null when the id is not one.</summary>
    private JsonObject? SocialQuery(string id, RecordedRequest r)
    {
        if (id is not ("query/friends-my" or "friends/requests" or "query/friends-recommended" or "query/friends-search"))
        {
            return null;
        }

        if (PlayerOf(r) is not { } player)
        {
            return Failed(3, "Invalid access token", Id(r));
        }

        var query = r.PathAndQuery.Contains('?', StringComparison.Ordinal) ? QueryHelpers.ParseQuery(r.PathAndQuery[r.PathAndQuery.IndexOf('?', StringComparison.Ordinal)..]) : new();
        var state = Friends.Of(player, ServerTime);
        var data = id switch
        {
            "query/friends-my" => state.Friends.Select(f => new
            {
                Friend = Friends.Detail(player, f.Id, ServerTime),
                f.GiftReady,
                f.GiftSentAt,
                f.GiftClaimedAt,
                f.Seen,
            }).ToList<object>(),
            "friends/requests" => state.Received.Select(q => new { Friend = Friends.Detail(player, q.Id, ServerTime), q.Seen, q.SentAt }).ToList<object>(),
            "query/friends-recommended" => Friends.Recommended(player, int.TryParse(query.GetValueOrDefault("step").ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var step) ? step : 0, ServerTime).ToList<object>(),
            _ => Friends.Search(player, query.GetValueOrDefault("search").ToString(), ServerTime).ToList<object>(),
        };
        return Ok(JsonSerializer.SerializeToNode(data), Id(r));
    }

    /// <summary>The answer of a direct post of the friends protocol, or null when the command is not one.</summary>
    private JsonObject? SocialPost(JsonNode body, RecordedRequest r)
    {
        var command = body["Command"]?.GetValue<string>();
        if (command is null || !command.StartsWith("friends:", StringComparison.Ordinal))
        {
            return null;
        }

        if (PlayerOf(r) is not { } player)
        {
            return Failed(3, "Invalid access token", Id(r));
        }

        var parameters = body["Parameters"] as JsonObject ?? new JsonObject();
        var id = parameters["FriendId"]?.GetValue<int>() ?? 0;
        var ids = (parameters["FriendIds"] as JsonArray)?.Select(n => n?.GetValue<int>() ?? 0).ToList() ?? new List<int>();
        var now = ServerTime;
        var error = command switch
        {
            "friends:send_gifts" => Friends.SendGifts(player, ids, now),
            "friends:send_request" => Friends.SendRequest(player, id, now),
            "friends:accept_request" => Friends.Accept(player, id, now),
            "friends:reject_requests" => Do(() => Friends.Reject(player, ids, now)),
            "friends:remove_friend" => Friends.Remove(player, id, now),
            "friends:mark_friend_as_seen" => Do(() => Friends.SeenFriend(player, id, now)),
            "friends:mark_request_as_seen" => Do(() => Friends.SeenRequest(player, id, now)),
            _ => (long?)LocalFriends.NotAllowed,
        };
        return error is { } code ? Failed(code, "Friends command refused: " + command, Id(r)) : Ok(new JsonObject { ["Id"] = body["Id"]?.GetValue<int>() ?? 0, ["Commands"] = TakePushed() }, Id(r));
    }

    /// <summary>Applies the gift claims among reported game commands to the backend's gift marks.</summary>
    private void ApplyReportedCommands(JsonNode body, RecordedRequest r)
    {
        if (PlayerOf(r) is not { } player || body["Commands"] is not JsonArray commands)
        {
            return;
        }

        foreach (var command in commands.OfType<JsonObject>().Where(c => c["Command"]?.GetValue<string>() == "friends:claim_gifts"))
        {
            var ids = (command["Parameters"]?["FriendIds"] as JsonArray)?.Select(n => n?.GetValue<int>() ?? 0) ?? [];
            Friends.ClaimGifts(player, ids, ServerTime);
        }
    }

    private static long? Do(Action action)
    {
        action();
        return null;
    }
}
