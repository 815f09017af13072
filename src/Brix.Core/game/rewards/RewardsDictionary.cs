/*
 * Collects rewards into one list per type, merging equal entries as they arrive. AddReward does
 * the work for both AddRewards overloads, and ToList flattens the groups again. The dictionary
 * holds the lists while a separate list holds the type order, and the two must change together.
 */
namespace QuillMoor.Game;

/// <summary>Rewards grouped by type, summing equal (id, level) entries; types keep the order they first appeared in.</summary>
public sealed class RewardsDictionary
{
    private readonly Dictionary<RewardType, List<Reward>> _rewards = new();
    /// <summary>
    /// Kept apart because Dictionary does not guarantee enumeration order.
    /// </summary>
    private readonly List<RewardType> _order = new();

    public IReadOnlyDictionary<RewardType, List<Reward>> Data => _rewards;

    public IReadOnlyList<RewardType> Types => _order;

    public void AddReward(Reward reward)
    {
        // Checked before anything is stored, so a bad type name leaves the collection unchanged.
        if (!EnumText.TryParse<RewardType>(reward.Type, out var type))
        {
            throw new FormatException($"Unknown RewardType in Reward TypeId:{reward.TypeId}, Amount:{reward.Amount}, Level:{reward.Level}, Type:{reward.Type}");
        }

        if (!_rewards.TryGetValue(type, out var list))
        {
            list = new List<Reward>();
            _rewards[type] = list;
            _order.Add(type);
        }

        // Level 0 counts as 1, so amount 5 at level 0 and amount 3 at level 1 of the same id
        // become one entry of 8 at level 1.
        var level = reward.Level == 0 ? 1 : reward.Level;
        var index = Contains(type, reward.TypeId, level);
        if (index < 0)
        {
            list.Add(new Reward(type, reward.TypeId, reward.Amount, level));
        }
        else
        {
            // Reward is a struct, so the entry is replaced rather than edited in place. An
            // overflowing sum throws and the old entry stays.
            list[index] = new Reward(type, reward.TypeId, checked(list[index].Amount + reward.Amount), level);
        }
    }

    public void AddRewards(RewardsDictionary other)
    {
        foreach (var type in other._order)
        {
            foreach (var reward in other._rewards[type])
            {
                AddReward(reward);
            }
        }
    }

    public void AddRewards(IEnumerable<Reward> rewards)
    {
        foreach (var reward in rewards)
        {
            AddReward(reward);
        }
    }

    /// <summary>Index of the entry with that id and level in the type's list, or -1.</summary>
    public int Contains(RewardType type, int id, int level)
    {
        if (!_rewards.TryGetValue(type, out var list))
        {
            return -1;
        }

        // The level is matched as stored: look for 1, not 0, when the added reward had no level.
        return list.FindIndex(r => r.TypeId == id && r.Level == level);
    }

    /// <summary>
    /// Builds a new list, so adding to or removing from it does not affect the groups.
    /// </summary>
    public List<Reward> ToList()
    {
        var all = new List<Reward>();
        foreach (var type in _order)
        {
            all.AddRange(_rewards[type]);
        }

        return all;
    }

    public bool HasRewards() => _rewards.Values.Any(list => list.Count > 0);

    public void Clear()
    {
        _rewards.Clear();
        _order.Clear();
    }
}
