namespace QuillMoor.Game;

/// <summary>What the current VIP level's permanent benefits change in the campaign: loot time and resource gains.</summary>
public static class CampaignVipGains
{
    /// <summary>The benefits row of the current VIP level; none below VIP level 1 or without a row.</summary>
    public static VIPPermaBenefitDefData? CurrentBenefits(GameContext context) =>
        context.VIPModel.CurrentVipDefId < 1 ? null : context.DefinitionsModel.VIPPermaBenefits.GetDefinition(context.VIPModel.CurrentVipDefId, true, false);

    /// <summary>Seconds the loot keeps filling: the VIP row's time, or the offline limit of the constants without a row.</summary>
    public static int OfflineLootSeconds(GameContext context)
    {
        var row = CurrentBenefits(context) ?? context.DefinitionsModel.VIPPermaBenefits.GetDefinition(0, true, false);
        return row?.offlineloottime ?? context.DefinitionsModel.ConstantDefModel.Constants.offline_duration_max;
    }

    /// <summary>Seconds of absence that count for offline progress: the constants' limit plus the VIP row's extra time.</summary>
    public static int OfflineSeconds(GameContext context) =>
        context.DefinitionsModel.ConstantDefModel.Constants.offline_duration_max + (CurrentBenefits(context)?.offlinetime ?? 0);

    /// <summary>The reward with its amount raised by the VIP percentage of its currency (xp, hero stone, gold, raw prestige).</summary>
    public static Reward GetIncreasedCampaignResourceAmount(GameContext context, Reward reward)
    {
        var row = CurrentBenefits(context);
        if (row == null || reward.RewardType != RewardType.Currencies)
        {
            return reward;
        }

        var percent = reward.TypeId switch
        {
            var id when id == GameCurrencyId.Xp.Id => row.xpgain,
            var id when id == GameCurrencyId.HeroStone.Id => row.hsgain,
            var id when id == GameCurrencyId.Gold.Id => row.goldgain,
            var id when id == GameCurrencyId.RawPrestige.Id => row.rawprestigegain,
            _ => 0,
        };
        return percent == 0 ? reward : new Reward(RewardType.Currencies, reward.TypeId, reward.Amount + (reward.Amount * percent / 100), reward.Level);
    }
}
