/*
 * Builds the reward lists for a dungeon stage and leaves granting them to the caller. On a victory
 * the stage's state picks either the one-time or the repeated rewards; a defeat gets only repeated
 * ones, halved. Repeated rewards draw from the seeded Random, so changing the number or order of
 * draws changes the results that follow.
 */
namespace QuillMoor.Game;

public sealed partial class DungeonModel
{
    /// <summary>The row's one-time rewards exactly as stored (the level range is not applied).</summary>
    public List<Reward> GetOneTimeRewards(EnemyDefData dungeonDefData)
    {
        dungeonDefData.Dependency ??= Context.RewardsModel;
        return dungeonDefData.OneTimeRewards.ConvertAll(r => r.Reward);
    }

    /// <summary>
    /// Must be read before SetVictory records the win: after that the stage counts as Beaten, and a
    /// first clear would get repeated rewards instead of one-time ones.
    /// </summary>
    public DungeonFightRewards GetVictoryRewards(IDungeonDefData dungeonDefData) =>
        GetDungeonStageState(dungeonDefData) == DungeonStageState.Beaten
            ? new DungeonFightRewards(new List<Reward>(), GetRepeatedRewardsInstances(dungeonDefData, false))
            : new DungeonFightRewards(GetOneTimeRewards(dungeonDefData.EnemyDefData), new List<Reward>());

    public DungeonFightRewards GetDefeatRewards(IDungeonDefData dungeonDefData) =>
        new(new List<Reward>(), GetRepeatedRewardsInstances(dungeonDefData, true));

    /// <summary>Weighted drops (one per full 10000 of the chance, at least one) and the fixed currencies; halved, rounded up, on a defeat.</summary>
    private List<Reward> GetRepeatedRewardsInstances(IDungeonDefData dungeonDefData, bool defeat)
    {
        var row = dungeonDefData.EnemyDefData;
        row.Dependency ??= Context.RewardsModel;
        var result = new List<Reward>();
        var pool = row.Rewards;
        if (pool.Count > 0 && Random.GetRandomChance(row.chance_for_rewards))
        {
            // Integer division: 25000 gives 2 draws and 10000 gives 1, while 4000 gives 1 once the
            // chance roll has passed. Entries stay in the pool, so one can be drawn twice.
            var draws = row.chance_for_rewards >= 10000 ? row.chance_for_rewards / 10000 : 1;
            var weights = pool.ConvertAll(entry => entry.Weight);
            for (var i = 0; i < draws; i++)
            {
                var entry = pool[Random.RandomIndexByWeights(weights)];
                result.AddRange(Context.RewardsModel.GenerateRandomRewards(Random, entry.Reward, entry.LevelRange));
            }
        }

        foreach (var (currency, amount) in new[] { (row.currency_1, row.currency_1_amount), (row.currency_2, row.currency_2_amount), (row.currency_3, row.currency_3_amount), (row.currency_4, row.currency_4_amount) })
        {
            if (amount >= 1)
            {
                result.Add(new Reward(RewardType.Currencies, Context.RewardsModel.GetRewardDefId(RewardType.Currencies, currency), amount));
            }
        }

        // Each amount is halved on its own, so 5 becomes 3 and 1 stays 1; no positive amount falls
        // to zero.
        return defeat ? result.ConvertAll(r => new Reward(r.RewardType, r.TypeId, (long)MathF.Ceiling(r.Amount * 0.5f), r.Level)) : result;
    }
}
