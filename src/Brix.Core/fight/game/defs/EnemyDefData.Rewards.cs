/*
 * Turns the comma-separated reward columns of an enemy row into two lists, where entries at the
 * same position in each column belong together. Reading either property calls ParseRewards, which
 * fills both lists on the first successful call and returns at once afterwards. Entry resolves one
 * position to a reward and its level range, or to null when it is to be skipped. The row's
 * Dependency must be a rewards model by the first read.
 */
using System.Globalization;
using QuillMoor.FightCore;

namespace QuillMoor.Game;

/// <summary>The repeatable and one-time rewards of an enemy row, parsed on first read.</summary>
public abstract partial class EnemyDefData
{
    private readonly object _rewardsLock = new();
    /// <summary>
    /// Also serves as the "already parsed" mark: null means the columns still have to be read.
    /// </summary>
    private List<RewardWithWeight>? _rewards;
    private List<RewardWithLevelRange>? _oneTimeRewards;

    /// <summary>The repeatable rewards; an entry the rewards model has no id for is skipped.</summary>
    public List<RewardWithWeight> Rewards
    {
        get
        {
            ParseRewards();
            return _rewards!;
        }
    }

    public List<RewardWithLevelRange> OneTimeRewards
    {
        get
        {
            ParseRewards();
            return _oneTimeRewards!;
        }
    }

    /// <summary>"3-7" gives 3 to 7; a single number gives that minimum (at least 1) and no maximum.</summary>
    public static LevelRange ParseLevelRange(string level)
    {
        // The two forms differ at the low end: "0" is raised to 1, but "0-4" keeps 0 as its
        // minimum. In the single form MaxLevel stays at its initial value.
        string[] parts = level.Split('-');
        var range = new LevelRange();
        if (parts.Length == 1)
        {
            range.MinLevel = Math.Max(1, int.Parse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture));
            return range;
        }

        range.MinLevel = int.Parse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
        range.MaxLevel = int.Parse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture);
        return range;
    }

    // Rows are read from several threads on the calculation server: the lists are built once, under a lock.
    private void ParseRewards()
    {
        lock (_rewardsLock)
        {
            if (_rewards != null)
            {
                return;
            }

            // Throwing here leaves both lists null, so a later read tries again once the model is
            // set.
            IRewardsModel model = Dependency as IRewardsModel
                ?? throw new InvalidOperationException("Enemy row " + id + " has no rewards model to read its rewards with");
            var rewards = new List<RewardWithWeight>();
            string[] items = ParseUtils.GetArrayFromCommaString(this.rewards, true);
            string[] types = ParseUtils.GetArrayFromCommaString(rewards_type, true);
            string[] amounts = ParseUtils.GetArrayFromCommaString(rewards_amount, true);
            string[] weights = ParseUtils.GetArrayFromCommaString(rewards_weight, true);
            string[] levels = ParseUtils.GetArrayFromCommaString(rewards_level, true);
            // The shortest of the three columns ends the loop: 3 items, 3 types and 2 amounts give
            // at most 2 rewards. Weights and levels are not part of the bound, because a kept
            // reward without them is an error.
            for (int i = 0; i < items.Length && i < types.Length && i < amounts.Length; i++)
            {
                // A null from Entry does not match the pattern, so a skipped position needs no
                // weight. Its place still counts, and the following entries keep their own index.
                if (Entry(model, items[i], types[i], amounts[i], levels, i) is (Reward reward, LevelRange range))
                {
                    int weight = i < weights.Length
                        ? int.Parse(weights[i], NumberStyles.Integer, CultureInfo.InvariantCulture)
                        : throw new InvalidOperationException("Enemy row " + id + ": reward " + items[i] + " has no weight entry");
                    rewards.Add(new RewardWithWeight { Reward = reward, LevelRange = range, Weight = weight });
                }
            }

            var oneTime = new List<RewardWithLevelRange>();
            string[] oItems = ParseUtils.GetArrayFromCommaString(one_time_rewards, true);
            string[] oTypes = ParseUtils.GetArrayFromCommaString(one_time_rewards_type, true);
            string[] oAmounts = ParseUtils.GetArrayFromCommaString(one_time_rewards_amount, true);
            string[] oLevels = ParseUtils.GetArrayFromCommaString(one_time_rewards_level, true);
            for (int i = 0; i < oItems.Length && i < oTypes.Length && i < oAmounts.Length; i++)
            {
                if (Entry(model, oItems[i], oTypes[i], oAmounts[i], oLevels, i) is (Reward reward, LevelRange range))
                {
                    oneTime.Add(new RewardWithLevelRange { Reward = reward, LevelRange = range });
                }
            }

            // Both lists are published only after everything has parsed. An exception above leaves
            // them null, and the next read starts over instead of returning half a result.
            _oneTimeRewards = oneTime;
            _rewards = rewards;
        }
    }

    /// <summary>
    /// Gives null for an empty item or one without an id in the model. Malformed numbers and
    /// missing levels throw instead.
    /// </summary>
    private (Reward, LevelRange)? Entry(IRewardsModel model, string item, string type, string amount, string[] levels, int i)
    {
        if (item.Length == 0)
        {
            return null;
        }

        RewardType rewardType = FightUtils.ToEnum<RewardType>(type, id);
        int defId = model.GetRewardDefId(rewardType, item);
        if (defId == 0)
        {
            return null;
        }

        // Checked after the skips, so only a reward that is really kept must have a level.
        if (i >= levels.Length)
        {
            throw new InvalidOperationException("Enemy row " + id + ": reward " + item + " has no level entry");
        }

        LevelRange range = ParseLevelRange(levels[i]);
        long value = int.Parse(amount, NumberStyles.Integer, CultureInfo.InvariantCulture);
        // The reward itself gets the lower end of the range: "3-7" creates it with level 3.
        return (new Reward(rewardType, defId, value, range.MinLevel), range);
    }
}
