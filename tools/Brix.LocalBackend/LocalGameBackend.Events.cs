using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.WebUtilities;

namespace Brix.LocalBackend;

/// <summary>The event leaderboards: the generated players ranked by a score drawn from the world seed and the event.</summary>
public sealed partial class LocalGameBackend
{
    private const string EventLeaderboardQuery = "query/event-system-leaderboard";

    /// <summary>Scores the asking players reported, by player and event: their own row joins the ranking.</summary>
    public Dictionary<(int Player, int Event), long> EventScores { get; } = new();

    private JsonObject EventLeaderboard(RecordedRequest r)
    {
        var query = QueryHelpers.ParseQuery(new Uri("http://local" + r.PathAndQuery).Query);
        if (!query.TryGetValue("event_system_def_id", out var text)
            || !int.TryParse(text.ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out var eventId))
        {
            return Failed(400, "event_system_def_id is missing or not a number", Id(r));
        }

        // A token this run never gave out (one from before a restart) is refused: an answer without the player's
        // own row would read as if the player had no score, where a refusal makes the game log in and ask again.
        int? me = r.Header("QLMR-Game-Access-Token") is { } access && AccessTokens.TryGetValue(access, out var p) ? p : null;
        if (me == null && r.Header("QLMR-Game-Access-Token") != null)
        {
            return Failed(3, "Invalid access token", Id(r));
        }

        var ranked = RankedEventScores(eventId, me);
        var players = new JsonArray();
        for (var i = 0; i < ranked.Count; i++)
        {
            players.Add(new JsonObject { ["Rank"] = i + 1, ["Value"] = ranked[i].Value, ["Player"] = JsonSerializer.SerializeToNode(ranked[i].Player) });
        }

        var myIndex = me == null ? -1 : ranked.FindIndex(s => s.Player.Id == me);
        return Ok(new JsonObject
        {
            ["MyRank"] = myIndex + 1,
            ["MyValue"] = myIndex < 0 ? 0 : ranked[myIndex].Value,
            ["Players"] = players,
        }, Id(r));
    }

    /// <summary>The event's ranking, best first: the generated players and, once it scored, the asking player.</summary>
    private List<(QuillMoor.Game.PlayerDetailData Player, long Value)> RankedEventScores(int eventId, int? me)
    {
        var scores = World.Players.Select(player => (Player: player, Value: GeneratedScore(eventId, player.Id))).ToList();
        if (me is { } own && EventScores.TryGetValue((own, eventId), out var mine))
        {
            scores.Add((RankedProfile(own), mine));
        }

        return scores.OrderByDescending(s => s.Value).ThenBy(s => s.Player.Id).ToList();
    }

    /// <summary>The player's rank in the event, 0 without a score.</summary>
    private int EventRank(int player, int eventId) => RankedEventScores(eventId, player).FindIndex(s => s.Player.Id == player) + 1;
}
