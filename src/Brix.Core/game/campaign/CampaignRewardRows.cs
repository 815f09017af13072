/*
 * Turns the parallel comma-separated columns of a campaign row into rewards with a level range and
 * a chance, matching entries by position. OneTimePerResetRewards runs Parse the first time a row
 * is asked for and hands back the same list afterwards, so callers share it and must not change
 * it. Entries without an id, type or amount are skipped, while a missing level or chance is an
 * error.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>The one-time-per-reset rewards of a "Campaign" row, parsed on first use and kept per row.</summary>
public static class CampaignRewardRows
{
    /// <summary>
    /// Keyed by row instance and held weakly, so an entry goes when its row does; a Parse that
    /// throws stores nothing and runs again next time.
    /// </summary>
    private static readonly ConditionalWeakTable<CampaignDefData, List<RewardWithChance>> Parsed = new();

    /// <summary>The row's per-reset rewards; the row's rewards model (its dependency) resolves the ids.</summary>
    public static List<RewardWithChance> OneTimePerResetRewards(CampaignDefData row) => Parsed.GetValue(row, Parse);

    private static List<RewardWithChance> Parse(CampaignDefData row)
    {
        var rewards = row.Dependency as IRewardsModel
            ?? throw new InvalidOperationException("Campaign row " + row.id + " has no rewards model to read its rewards with");
        var ids = Split(row.one_time_per_reset_rewards);
        var types = Split(row.one_time_per_reset_rewards_type);
        var amounts = Split(row.one_time_per_reset_rewards_amount);
        var levels = Split(row.one_time_per_reset_rewards_level);
        List<int> chances;
        try
        {
            // Parsed before the loop, so one unreadable chance fails the whole row.
            chances = ParseUtils.GetIntListFromCommaString(row.one_time_per_reset_rewards_chance, true);
        }
        catch (FormatException)
        {
            throw new FormatException("Failed to parse int list, original: " + row.one_time_per_reset_rewards_chance);
        }

        var result = new List<RewardWithChance>();
        for (var i = 0; i < ids.Length; i++)
        {
            if (i >= types.Length || i >= amounts.Length || ids[i].Length == 0)
            {
                continue;
            }

            var type = EnumText.Parse<RewardType>(types[i], "Campaign " + row.id + " one_time_per_reset_rewards_type");
            var defId = rewards.GetRewardDefId(type, ids[i]);
            // An id that resolves to 0 drops this entry only.
            if (defId == 0)
            {
                continue;
            }

            var amount = int.Parse(amounts[i], NumberStyles.Integer, CultureInfo.InvariantCulture);
            if (i >= levels.Length || i >= chances.Count)
            {
                throw new FormatException("Campaign " + row.id + ": per-reset reward " + ids[i] + " has no level or chance entry");
            }

            var range = LevelRanges.Parse(levels[i]);
            result.Add(new RewardWithChance { Reward = new Reward(type, defId, amount, range.MinLevel), LevelRange = range, Chance = chances[i] });
        }

        return result;
    }

    /// <summary>
    /// Null or empty text gives one empty entry, not none; the id length check in Parse skips it,
    /// so a blank row yields an empty list.
    /// </summary>
    private static string[] Split(string? text) => (text ?? string.Empty).Split(',');
}
