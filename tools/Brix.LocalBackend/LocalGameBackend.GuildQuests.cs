using System.Text.Json.Nodes;
using QuillMoor.Game;

namespace Brix.LocalBackend;

/// <summary>
/// The guild quests the local backend dealt each player and what became of them, so that a refresh or the daily
/// reset deals only what the guild's allowance leaves over the started and kept quests, as a player's list may
/// never hold more than its guild allows.
/// </summary>
public sealed partial class LocalGameBackend
{
    private readonly Dictionary<int, Dictionary<int, HeldQuest>> _heldQuests = new();

    // When each member's offered quests were last dealt or reset, kept with the state.
    private readonly Dictionary<int, DateTime> _questResets = new();

    /// <summary>The hour of the server day at which the offered guild quests are dealt anew.</summary>
    public const int DailyQuestResetHour = 11;

    [Flags]
    private enum HeldQuest
    {
        Offered = 0,
        Started = 1,
        Locked = 2,
    }

    private Dictionary<int, HeldQuest> HeldQuests(int player)
    {
        if (!_heldQuests.TryGetValue(player, out var held))
        {
            held = new Dictionary<int, HeldQuest>();
            _heldQuests[player] = held;
        }

        return held;
    }

    /// <summary>
    /// What each player held, read back from the kept progress copies after a restart: they ran the same quest
    /// commands, so a refresh or reset after the restart still counts the started and locked quests.
    /// </summary>
    private void RecallQuests()
    {
        _heldQuests.Clear();
        foreach (var (player, progress) in _progress)
        {
            var held = HeldQuests(player);
            foreach (var quest in progress.Record<GuildQuestsSessionData>("guild_quests") ?? [])
            {
                var state = quest.StartedAt.HasValue ? HeldQuest.Started : HeldQuest.Offered;
                held[quest.Id] = quest.Locked ? state | HeldQuest.Locked : state;
            }
        }
    }

    /// <summary>
    /// The daily reset the player's game did not see because it was not running at the reset hour: at the next
    /// start the kept copy drops the offered quests and gets the new ones, which the served progress then holds.
    /// </summary>
    private void ResetQuestsIfDue(int player)
    {
        if (GuildOf(player) is not { } guild || !_questResets.TryGetValue(player, out var last) || last >= LastDailyReset(ServerTime)
            || !_progress.TryGetValue(player, out var kept))
        {
            return;
        }

        kept.ResetGuildQuests();
        DealQuests(player, "reset", ReplaceOffered(player, QuestsAmount(guild)), push: false);
        _questResets[player] = ServerTime;
    }

    /// <summary>The latest reset hour at or before <paramref name="now"/>.</summary>
    public static DateTime LastDailyReset(DateTime now)
    {
        var today = new DateTime(now.Year, now.Month, now.Day, DailyQuestResetHour, 0, 0, DateTimeKind.Utc);
        return now >= today ? today : today.AddDays(-1);
    }

    /// <summary>A new guild deals a new list: whatever the player held before is gone.</summary>
    private void ForgetQuests(int player) => _heldQuests.Remove(player);

    /// <summary>Drops the offered quests as the game does on a refresh or reset, and returns how many new ones fit.</summary>
    private int ReplaceOffered(int player, int allowance)
    {
        var held = HeldQuests(player);
        foreach (var id in held.Where(q => q.Value == HeldQuest.Offered).Select(q => q.Key).ToList())
        {
            held.Remove(id);
        }

        return Math.Max(0, allowance - held.Count);
    }

    /// <summary>Follows the quest commands that change what a refresh may replace; false for any other command.</summary>
    private bool FollowQuestCommand(int player, string command, JsonNode? p)
    {
        if (p?["QuestId"]?.GetValue<int>() is not { } id)
        {
            return false;
        }

        var held = HeldQuests(player);
        var state = held.GetValueOrDefault(id);
        switch (command)
        {
            case "guild:quest_start":
                held[id] = state | HeldQuest.Started;
                return true;
            case "guild:quest_cancel":
                held[id] = state & ~HeldQuest.Started;
                return true;
            case "guild:quest_lock":
                held[id] = state | HeldQuest.Locked;
                return true;
            case "guild:quest_unlock":
                held[id] = state & ~HeldQuest.Locked;
                return true;
            case "guild:quest_claim":
                held.Remove(id);
                return false;
            default:
                return false;
        }
    }
}
