using System.Runtime.CompilerServices;

namespace QuillMoor.Game;

/// <summary>The second bonus pool of a guild boss row, parsed on first read by the rules of the first.</summary>
public static class GuildDungeonRewards
{
    // Rows are read from several threads on the calculation server: each row's pool is built once.
    private static readonly ConditionalWeakTable<GuildDungeonDefData, List<RewardWithWeight>> Cache = new();

    extension(GuildDungeonDefData row)
    {
        public List<RewardWithWeight> Rewards2 => Cache.GetValue(row, Parse);
    }

    private static List<RewardWithWeight> Parse(GuildDungeonDefData row)
    {
        var model = row.Dependency as IRewardsModel
            ?? throw new InvalidOperationException("Guild boss row " + row.id + " has no rewards model to read its rewards with");
        return EnemyRewards.WeightedPool(row, model, row.rewards_2, row.rewards_2_type, row.rewards_2_amount, row.rewards_2_weight, row.rewards_2_level);
    }
}
