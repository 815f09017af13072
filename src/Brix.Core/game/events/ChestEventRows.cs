namespace QuillMoor.Game;

/// <summary>The price and rewards of a chest row and the rewards of a currency objective row.</summary>
public static class ChestEventRows
{
    public static Price GetPrice(ChestEventDefData row, IPriceModel priceModel) =>
        Price.CreatePrice(priceModel, row.price_id, row.price_type, row.price_amount);

    /// <summary>A new list on every call; only slots with an amount of at least 1, in number order.</summary>
    public static List<Reward> GetRewards(ChestEventDefData row, IRewardsModel rewardsModel)
    {
        var rewards = new List<Reward>();
        (string Type, string Id, int Amount)[] slots =
        [
            (row.reward_type_1, row.reward_id_1, row.reward_amount_1), (row.reward_type_2, row.reward_id_2, row.reward_amount_2),
            (row.reward_type_3, row.reward_id_3, row.reward_amount_3), (row.reward_type_4, row.reward_id_4, row.reward_amount_4),
            (row.reward_type_5, row.reward_id_5, row.reward_amount_5), (row.reward_type_6, row.reward_id_6, row.reward_amount_6),
        ];
        foreach (var (type, id, amount) in slots)
        {
            if (amount >= 1)
            {
                rewards.Add(Reward.CreateReward(rewardsModel, id, type, amount));
            }
        }

        return rewards;
    }

    /// <summary>The objective's rewards: only slots with an amount of at least 1, in number order.</summary>
    public static List<Reward> GetRewards(CurrencyEventDefData row, IRewardsModel rewardsModel)
    {
        var rewards = new List<Reward>();
        (string Type, string Id, int Amount)[] slots =
        [
            (row.reward_type_1, row.reward_id_1, row.reward_amount_1), (row.reward_type_2, row.reward_id_2, row.reward_amount_2),
            (row.reward_type_3, row.reward_id_3, row.reward_amount_3),
        ];
        foreach (var (type, id, amount) in slots)
        {
            if (amount >= 1)
            {
                rewards.Add(Reward.CreateReward(rewardsModel, id, type, amount));
            }
        }

        return rewards;
    }
}
