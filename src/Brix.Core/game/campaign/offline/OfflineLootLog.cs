using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// The event-log entries of an offline run's loot, kept to a bounded number: each looted win draws its pool as a
/// stage fought online does, and one entry per reward and draw would give a long absence thousands of them.
/// </summary>
public static class OfflineLootLog
{
    /// <summary>
    /// The same entries summed up: one "StageLootPrepared" per reward kind and level with the amounts of all wins,
    /// and each unbroken chain of seed changes as one change from its first seed to its last. Other entries stay as
    /// they were; the order is that of each group's first entry.
    /// </summary>
    public static List<IEventLog> Summarise(IReadOnlyList<IEventLog> entries)
    {
        var summary = new List<IEventLog>();
        var prepared = new Dictionary<(string Type, int TypeId, int Level), int>();
        SeedChangedEventLog? chain = null;
        foreach (var entry in entries)
        {
            switch (entry)
            {
                case LootRewardPreparedEventLog reward:
                    var key = (reward.Type, reward.TypeId, reward.Level);
                    if (prepared.TryGetValue(key, out var at))
                    {
                        var sum = (LootRewardPreparedEventLog)summary[at];
                        sum.Amount = checked(sum.Amount + reward.Amount);
                    }
                    else
                    {
                        prepared[key] = summary.Count;
                        summary.Add(new LootRewardPreparedEventLog { Type = reward.Type, TypeId = reward.TypeId, Amount = reward.Amount, Level = reward.Level });
                    }

                    break;
                case SeedChangedEventLog seed when chain != null && seed.BeforeSeed == chain.Seed:
                    chain.Seed = seed.Seed;
                    break;
                case SeedChangedEventLog seed:
                    chain = new SeedChangedEventLog { BeforeSeed = seed.BeforeSeed, Seed = seed.Seed };
                    summary.Add(chain);
                    break;
                default:
                    summary.Add(entry);
                    break;
            }
        }

        return summary;
    }
}
