using System.Text.Json.Nodes;
using Brix.LocalBackend.World;

namespace Brix.LocalBackend;

/// <summary>The friends queries, the "friends:" direct posts and the gift claims reported with the game commands.</summary>
public sealed partial class LocalGameBackend
{
    private LocalSocialApi? _social;

    /// <summary>The friends protocol of the players who logged in, over <see cref="World"/>.</summary>
    public LocalSocialApi Social => _social ??= KeptPlayersIn(new LocalSocialApi(World));

    // The players who play here are found and befriended by each other, by their kept progress.
    private LocalSocialApi KeptPlayersIn(LocalSocialApi social)
    {
        social.Friends.KeptPlayer = id => _progress.TryGetValue(id, out var kept) ? KeptDetail(kept) : null;
        social.Friends.KeptPlayers = () => _progress.Values.Select(KeptDetail).ToList();
        return social;
    }

    public LocalFriends Friends => Social.Friends;

    /// <summary>The answer of a social query, or null when the id is not one.</summary>
    private JsonObject? SocialQuery(string id, RecordedRequest r)
    {
        if (!LocalSocialApi.IsQuery(id))
        {
            return null;
        }

        if (PlayerOf(r) is not { } player)
        {
            return Failed(3, "Invalid access token", Id(r));
        }

        var at = r.PathAndQuery.IndexOf('?', StringComparison.Ordinal);
        return Ok(Social.Query(player, id, at >= 0 ? r.PathAndQuery[at..] : null, ServerTime), Id(r));
    }

    /// <summary>The answer of a direct post of the friends protocol, or null when the command is not one.</summary>
    private JsonObject? SocialPost(JsonNode body, RecordedRequest r)
    {
        var command = body["Command"]?.GetValue<string>();
        if (!LocalSocialApi.IsPost(command))
        {
            return null;
        }

        if (PlayerOf(r) is not { } player)
        {
            return Failed(3, "Invalid access token", Id(r));
        }

        return Social.Post(player, command!, body["Parameters"] as JsonObject, ServerTime) is { } code
            ? Failed(code, "Friends command refused: " + command, Id(r))
            : Ok(new JsonObject { ["Id"] = body["Id"]?.GetValue<int>() ?? 0, ["Commands"] = TakePushed(r) }, Id(r));
    }

    private void ApplyReportedCommands(JsonNode body, RecordedRequest r)
    {
        if (PlayerOf(r) is { } player && body["Commands"] is JsonArray commands)
        {
            Social.ApplyReported(player, commands, ServerTime);
        }
    }
}
