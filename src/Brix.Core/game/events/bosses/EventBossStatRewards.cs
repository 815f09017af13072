/*
 * Turns the comma-separated reward columns of a boss damage tier into weighted rewards. The first
 * read of Rewards on a row runs Parse, and later reads return the same list, so callers must not
 * change it.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>The random reward pool of a boss damage tier, parsed on first read and kept with the row.</summary>
public static class EventBossStatRewards
{
    /// <summary>
    /// Keyed by the row object itself and held weakly, so an entry does not keep its row alive. If
    /// Parse throws, nothing is stored and the next read parses again.
    /// </summary>
    private static readonly ConditionalWeakTable<EventBossStatDefData, List<RewardWithWeight>> Cache = new();

    extension(EventBossStatDefData row)
    {
        /// <summary>Entries whose id the rewards model does not know are dropped; each kept entry reads its own index.</summary>
        public List<RewardWithWeight> Rewards => Cache.GetValue(row, Parse);
    }

    /// <summary>
    /// The four columns are matched by position: entry 2 of each describes the same reward.
    /// </summary>
    private static List<RewardWithWeight> Parse(EventBossStatDefData row)
    {
        var rewards = new List<RewardWithWeight>();
        if (string.IsNullOrEmpty(row.rewards))
        {
            return rewards;
        }

        var model = (IRewardsModel)row.Dependency!;
        var ids = ParseUtils.GetArrayFromCommaString(row.rewards, true);
        var types = ParseUtils.GetArrayFromCommaString(row.rewards_type ?? string.Empty, true);
        var amounts = ParseUtils.GetArrayFromCommaString(row.rewards_amount ?? string.Empty, true);
        var weights = ParseUtils.GetArrayFromCommaString(row.rewards_weight ?? string.Empty, true);
        for (var i = 0; i < ids.Length; i++)
        {
            // An id without a type or amount is dropped silently: with three ids and two types,
            // the third is skipped.
            if (i >= types.Length || i >= amounts.Length || ids[i].Length == 0)
            {
                continue;
            }

            var type = EnumText.Parse<RewardType>(types[i], "EventBossStats row " + row.id);
            var defId = model.GetRewardDefId(type, ids[i]);
            if (defId == 0)
            {
                continue;
            }

            // Unlike a short type or amount column, a missing weight throws, but only for an id
            // that is known.
            if (i >= weights.Length)
            {
                throw new InvalidOperationException("EventBossStats row " + row.id + ": reward " + ids[i] + " has no weight entry");
            }

            rewards.Add(new RewardWithWeight
            {
                Reward = new Reward(type, defId, int.Parse(amounts[i], NumberStyles.Integer, CultureInfo.InvariantCulture), 1),
                LevelRange = new LevelRange(1, 1),
                Weight = int.Parse(weights[i], NumberStyles.Integer, CultureInfo.InvariantCulture),
            });
        }

        return rewards;
    }
}
