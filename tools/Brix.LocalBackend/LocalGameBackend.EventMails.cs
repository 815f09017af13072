using System.Text.Json.Nodes;
using QuillMoor.Game;
using QuillMoor.Online.Social;

namespace Brix.LocalBackend;

/// <summary>
/// What a game leaves to the backend when an event ends: the rank chest of a player who did not open it in time
/// ("event_system:claim_leaderboard" sent as mail) and the reached objectives of a currency event
/// ("event_system:add_currency" with a mail id). The game marks them claimed and grants nothing itself; here they
/// come once as the event's mail, with the rewards the sheets give for the player's rank or the objective.
/// </summary>
public sealed partial class LocalGameBackend
{
    /// <summary>The mail of event rewards, for events whose row names none (the event towers).</summary>
    public const string EventRewardsMail = "event_rewards";

    // Runs before the collection's commands run in the kept copy: what the copy has not claimed yet is owed.
    private void EventRewardsReported(int player, JsonNode body)
    {
        if (!ServesStartProgress || body["Commands"] is not JsonArray commands)
        {
            return;
        }

        var kept = KeptProgress(player);
        var sheets = _startDefinitions!;
        var mailed = new HashSet<(string, int, int)>();
        foreach (var command in commands)
        {
            var p = command?["Parameters"];
            var name = (command?["Command"] as JsonValue)?.TryGetValue<string>(out var text) == true ? text : null;
            if (name == "event_system:claim_leaderboard" && p?["SendAsMail"] is JsonValue send && send.TryGetValue<bool>(out var asMail) && asMail
                && p["Rewards"] is not JsonArray { Count: > 0 })
            {
                var eventDefId = Int(p, "EventSystemDefId");
                var row = sheets.EventsDefModel.GetDefinition(eventDefId, true, false);
                var rank = row == null || kept.RankChestClaimed(eventDefId) ? 0 : EventRank(player, eventDefId);
                if (rank > 0 && mailed.Add((name, eventDefId, 0)))
                {
                    MailEventRewards(player, row!, kept.RankRewards(rank, row!.id ?? string.Empty));
                }
            }
            else if (name == "event_system:add_currency" && Int(p, "AppMailDefId") != 0 && (p?["EventId"] as JsonValue)?.TryGetValue<string>(out var eventId) == true)
            {
                var objective = Int(p, "CurrencyEventDefId");
                var row = sheets.EventsDefModel.GetDefinition(eventId, true, false);
                if (row != null && kept.ObjectiveRewards(eventId, objective) is { } rewards && mailed.Add((name, row.def_id, objective)))
                {
                    MailEventRewards(player, row, rewards);
                }
            }
        }
    }

    private void MailEventRewards(int player, EventDefData row, List<Reward> rewards)
    {
        var sheets = _startDefinitions!;
        var mail = sheets.AppMailsDefModel.GetDefinition(string.IsNullOrEmpty(row.appmail_id) ? EventRewardsMail : row.appmail_id, true, false);
        var items = rewards.Where(r => r.Amount > 0).Select(r => new AppMailReward { ObjectType = r.Type, ObjectId = r.TypeId, Amount = r.Amount, Level = r.Level }).ToList();
        if (mail == null || items.Count == 0)
        {
            return;
        }

        MailsApi.Mails.Deliver(player, mail.def_id, items, ServerTime);
        PushTo(player, MailsRefreshEnvelope.Name);
    }
}
