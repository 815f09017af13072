namespace QuillMoor.Game;

/// <summary>What the offer logic reads from offer and pack rows.</summary>
public static class OfferRows
{
    /// <summary>The row's subtype, parsed on every read; a name that is no subtype fails.</summary>
    public static OfferSubType Subtype(this OfferDefData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return EnumText.Parse<OfferSubType>(row.subtype, "offer subtype");
    }

    /// <summary>A pack row's rewards in slot order; a slot with an amount below 1 is empty.</summary>
    public static List<Reward> Rewards(IRewardsModel rewards, PackRewardColumns columns, int level)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        ArgumentNullException.ThrowIfNull(columns);
        (string Type, string Id, int Amount)[] slots =
        [
            (columns.reward_type_1, columns.reward_id_1, columns.reward_amount_1),
            (columns.reward_type_2, columns.reward_id_2, columns.reward_amount_2),
            (columns.reward_type_3, columns.reward_id_3, columns.reward_amount_3),
            (columns.reward_type_4, columns.reward_id_4, columns.reward_amount_4),
            (columns.reward_type_5, columns.reward_id_5, columns.reward_amount_5),
            (columns.reward_type_6, columns.reward_id_6, columns.reward_amount_6),
            (columns.reward_type_7, columns.reward_id_7, columns.reward_amount_7),
        ];
        var list = new List<Reward>();
        foreach (var (type, id, amount) in slots)
        {
            if (amount < 1)
            {
                continue;
            }

            var reward = Reward.CreateReward(rewards, id, type, amount);
            reward.Level = level;
            list.Add(reward);
        }

        return list;
    }
}
