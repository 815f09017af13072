/*
 * Turns the comma-separated reward columns of an enemy row into typed reward lists, exposed as
 * extension properties on the row. The first read of either property runs Parse, which builds both
 * lists together, and the result is cached by row object. WeightedPool and the one-time loop walk
 * their columns in parallel by position and share Entry, which resolves a single position or skips
 * it.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>The repeatable and one-time rewards of an enemy row, parsed on first read.</summary>
public static class EnemyRewards
{
    // Rows are read from several threads on the calculation server: each row's lists are built once.
    private static readonly ConditionalWeakTable<EnemyDefData, Parsed> Cache = new();

    extension(EnemyDefData row)
    {
        /// <summary>The repeatable rewards; an entry the rewards model has no id for is skipped.</summary>
        public List<RewardWithWeight> Rewards => Cache.GetValue(row, Parse).Rewards;

        // The cached list itself is returned, so callers must not change it. Later edits to the
        // row's texts have no effect once it is parsed, while a parse that throws caches nothing
        // and is tried again on the next read.
        public List<RewardWithLevelRange> OneTimeRewards => Cache.GetValue(row, Parse).OneTimeRewards;

        /// <summary>"3-7" gives 3 to 7; a single number gives that minimum (at least 1) and no maximum.</summary>
        public static LevelRange ParseLevelRange(string level) => LevelRanges.Parse(level);
    }

    private static Parsed Parse(EnemyDefData row)
    {
        // Entry needs this model to turn item names into definition ids, so the row's Dependency
        // must be set before its rewards are read.
        var model = row.Dependency as IRewardsModel
            ?? throw new InvalidOperationException("Enemy row " + row.id + " has no rewards model to read its rewards with");
        var rewards = WeightedPool(row, model, row.rewards, row.rewards_type, row.rewards_amount, row.rewards_weight, row.rewards_level);
        var oneTime = new List<RewardWithLevelRange>();
        var oItems = ParseUtils.GetArrayFromCommaString(row.one_time_rewards, true);
        var oTypes = ParseUtils.GetArrayFromCommaString(row.one_time_rewards_type, true);
        var oAmounts = ParseUtils.GetArrayFromCommaString(row.one_time_rewards_amount, true);
        var oLevels = ParseUtils.GetArrayFromCommaString(row.one_time_rewards_level, true);
        // The shortest of the three columns ends the loop: 3 items, 3 types and 2 amounts give
        // positions 0 and 1. Levels are left out of the bound, so that a missing one fails in
        // Entry instead of silently dropping the reward.
        for (var i = 0; i < oItems.Length && i < oTypes.Length && i < oAmounts.Length; i++)
        {
            if (Entry(row, model, oItems[i], oTypes[i], oAmounts[i], oLevels, i) is (Reward reward, LevelRange range))
            {
                oneTime.Add(new RewardWithLevelRange { Reward = reward, LevelRange = range });
            }
        }

        return new Parsed(rewards, oneTime);
    }

    /// <summary>A weighted pool of five comma lists; a used position without weight or level entry fails the parse.</summary>
    internal static List<RewardWithWeight> WeightedPool(EnemyDefData row, IRewardsModel model, string itemList, string typeList, string amountList, string weightList, string levelList)
    {
        var rewards = new List<RewardWithWeight>();
        var items = ParseUtils.GetArrayFromCommaString(itemList, true);
        var types = ParseUtils.GetArrayFromCommaString(typeList, true);
        var amounts = ParseUtils.GetArrayFromCommaString(amountList, true);
        var weights = ParseUtils.GetArrayFromCommaString(weightList, true);
        var levels = ParseUtils.GetArrayFromCommaString(levelList, true);
        for (var i = 0; i < items.Length && i < types.Length && i < amounts.Length; i++)
        {
            // A null from Entry does not match the pattern, so the position is skipped without
            // shifting the others.
            if (Entry(row, model, items[i], types[i], amounts[i], levels, i) is (Reward reward, LevelRange range))
            {
                // Checked only for entries that are kept, so a skipped position may lack a weight.
                // Numbers are parsed with the invariant culture to read the same on any machine.
                var weight = i < weights.Length
                    ? int.Parse(weights[i], NumberStyles.Integer, CultureInfo.InvariantCulture)
                    : throw new InvalidOperationException("Enemy row " + row.id + ": reward " + items[i] + " has no weight entry");
                rewards.Add(new RewardWithWeight { Reward = reward, LevelRange = range, Weight = weight });
            }
        }

        return rewards;
    }

    /// <summary>
    /// Null means skip this position; malformed data throws.
    /// </summary>
    private static (Reward, LevelRange)? Entry(EnemyDefData row, IRewardsModel model, string item, string type, string amount, string[] levels, int i)
    {
        if (item.Length == 0)
        {
            return null;
        }

        var rewardType = FightUtils.ToEnum<RewardType>(type, row.id);
        var defId = model.GetRewardDefId(rewardType, item);
        // Comes before the level check, so a reward without an id is skipped even when its level
        // is missing too.
        if (defId == 0)
        {
            return null;
        }

        if (i >= levels.Length)
        {
            throw new InvalidOperationException("Enemy row " + row.id + ": reward " + item + " has no level entry");
        }

        var range = LevelRanges.Parse(levels[i]);
        // Parsed as int and then widened, so an amount above 2147483647 throws.
        long value = int.Parse(amount, NumberStyles.Integer, CultureInfo.InvariantCulture);
        // The reward carries the lower end of its range as its level: "3-7" gives a reward at 3
        // along with the full range.
        return (new Reward(rewardType, defId, value, range.MinLevel), range);
    }

    private sealed record Parsed(List<RewardWithWeight> Rewards, List<RewardWithLevelRange> OneTimeRewards);
}
