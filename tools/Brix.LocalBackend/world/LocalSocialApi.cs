using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.WebUtilities;

namespace Brix.LocalBackend.World;

/// <summary>
/// The friends protocol over <see cref="LocalFriends"/>, apart from HTTP: the local backend's routes call it, and
/// headless screen tests call it directly. Callers hold the backend's lock.
/// </summary>
public sealed class LocalSocialApi
{
    public LocalSocialApi(LocalWorld world) => Friends = new LocalFriends(world);

    public LocalFriends Friends { get; }

    public static bool IsQuery(string id) => id is "query/friends-my" or "friends/requests" or "query/friends-recommended" or "query/friends-search";

    public static bool IsPost(string? command) =>
        command == ValidateName || (command != null && command.StartsWith("friends:", StringComparison.Ordinal) && command != "friends:claim_gifts");

    public const string ValidateName = "player:validate_name";

    // The name check's codes: bad length, bad characters, taken.
    public const long NameLength = 20902;
    public const long NameCharacters = 20903;
    public const long NameTaken = 20905;

    /// <summary>The data of a social query; <paramref name="queryString"/> is the part from "?" on, or empty.</summary>
    public JsonNode? Query(int player, string id, string? queryString, DateTime now)
    {
        var query = string.IsNullOrEmpty(queryString) ? new() : QueryHelpers.ParseQuery(queryString);
        var state = Friends.Of(player, now);
        var data = id switch
        {
            "query/friends-my" => state.Friends.Select(f => (object)new
            {
                Friend = Friends.Detail(player, f.Id, now),
                f.GiftReady,
                f.GiftSentAt,
                f.GiftClaimedAt,
                f.Seen,
            }).ToList(),
            "friends/requests" => state.Received.Select(q => (object)new { Friend = Friends.Detail(player, q.Id, now), q.Seen, q.SentAt }).ToList(),
            "query/friends-recommended" => Friends.Recommended(player, int.TryParse(query.GetValueOrDefault("step").ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var step) ? step : 0, now).ToList<object>(),
            "query/friends-search" => Friends.Search(player, query.GetValueOrDefault("search").ToString(), now).ToList<object>(),
            _ => throw new ArgumentException("Not a social query: " + id, nameof(id)),
        };
        return JsonSerializer.SerializeToNode(data);
    }

    /// <summary>Runs a "friends:" post; the error code when the backend refuses it, else null.</summary>
    public long? Post(int player, string command, JsonObject? parameters, DateTime now)
    {
        parameters ??= new JsonObject();
        var id = parameters["FriendId"]?.GetValue<int>() ?? 0;
        var ids = (parameters["FriendIds"] as JsonArray)?.Select(n => n?.GetValue<int>() ?? 0).ToList() ?? new List<int>();
        switch (command)
        {
            case ValidateName:
                return CheckName(parameters["Name"]?.GetValue<string>());
            case "friends:send_gifts":
                return Friends.SendGifts(player, ids, now);
            case "friends:send_request":
                return Friends.SendRequest(player, id, now);
            case "friends:accept_request":
                return Friends.Accept(player, id, now);
            case "friends:reject_requests":
                Friends.Reject(player, ids, now);
                return null;
            case "friends:remove_friend":
                return Friends.Remove(player, id, now);
            case "friends:mark_friend_as_seen":
                Friends.SeenFriend(player, id, now);
                return null;
            case "friends:mark_request_as_seen":
                Friends.SeenRequest(player, id, now);
                return null;
            default:
                return LocalFriends.NotAllowed;
        }
    }

    /// <summary>The server's name check: the device's rules again, then unique among the generated players.</summary>
    public long? CheckName(string? name)
    {
        var rule = QuillMoor.Game.PlayerNameRules.Check(name);
        if (rule != null)
        {
            return rule == "PLP017" ? NameLength : NameCharacters;
        }

        return Friends.World.Players.Any(p => string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase)) ? NameTaken : null;
    }

    /// <summary>Applies the gift claims among reported game commands.</summary>
    public void ApplyReported(int player, JsonArray commands, DateTime now)
    {
        foreach (var command in commands.OfType<JsonObject>().Where(c => c["Command"]?.GetValue<string>() == "friends:claim_gifts"))
        {
            var ids = (command["Parameters"]?["FriendIds"] as JsonArray)?.Select(n => n?.GetValue<int>() ?? 0) ?? [];
            Friends.ClaimGifts(player, ids, now);
        }
    }
}
