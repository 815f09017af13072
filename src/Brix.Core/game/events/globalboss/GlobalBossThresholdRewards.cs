namespace QuillMoor.Game;

/// <summary>The rewards of a global-boss threshold row, slots 1 to 4; each slot with an amount of 1 or more enters.</summary>
public static class GlobalBossThresholdRewards
{
    extension(GlobalBossThresholdRewardDefData row)
    {
        public List<Reward> GetRewards(IRewardsModel rewardsModel)
        {
            var rewards = new List<Reward>();
            Add(rewards, rewardsModel, row.reward_id_1, row.reward_type_1, row.reward_amount_1);
            Add(rewards, rewardsModel, row.reward_id_2, row.reward_type_2, row.reward_amount_2);
            Add(rewards, rewardsModel, row.reward_id_3, row.reward_type_3, row.reward_amount_3);
            Add(rewards, rewardsModel, row.reward_id_4, row.reward_type_4, row.reward_amount_4);
            return rewards;
        }
    }

    /// <summary>The ordinary rows of the boss in sheet order and its final chest (the last chest row), for screens and backends.</summary>
    public static (List<GlobalBossThresholdRewardDefData> Markers, GlobalBossThresholdRewardDefData? Chest) RowsOf(DefinitionsModel definitions, EventBossFightDefData boss)
    {
        var markers = new List<GlobalBossThresholdRewardDefData>();
        GlobalBossThresholdRewardDefData? chest = null;
        foreach (var row in definitions.GlobalBossThresholdRewardsDefModel.GetDefinitions())
        {
            if (!string.Equals(row.boss_id, boss.id, StringComparison.Ordinal))
            {
                continue;
            }

            if (row.is_chest)
            {
                chest = row;
            }
            else
            {
                markers.Add(row);
            }
        }

        return (markers, chest);
    }

    private static void Add(List<Reward> into, IRewardsModel model, string id, string type, int amount)
    {
        if (amount >= 1)
        {
            into.Add(Reward.CreateReward(model, id, type, amount));
        }
    }
}
