namespace QuillMoor.Game;

/// <summary>What the current VIP level's permanent benefits change in the campaign: loot time and resource gains.</summary>
public static class CampaignVipGains
{
    /// <summary>The benefits row of the current VIP level, level 0 included.</summary>
    public static VIPPermaBenefitDefData CurrentBenefits(GameContext context) => context.VIPModelFull.CurrentPermaBenefitsDefData;

    /// <summary>Seconds the loot keeps filling: the current VIP row's time.</summary>
    public static int OfflineLootSeconds(GameContext context) => CurrentBenefits(context).offlineloottime;

    /// <summary>Seconds of absence that count for offline progress: the constants' limit plus the VIP row's extra time.</summary>
    public static int OfflineSeconds(GameContext context) =>
        context.DefinitionsModel.ConstantDefModel.Constants.offline_duration_max + CurrentBenefits(context).offlinetime;

    /// <summary>The reward with its amount raised by the VIP percentage of its currency (xp, hero stone, gold, raw prestige).</summary>
    public static Reward GetIncreasedCampaignResourceAmount(GameContext context, Reward reward)
    {
        // The gains start at VIP level 1, whatever the base row lists.
        var row = CurrentBenefits(context);
        if (context.VIPModelFull.CurrentLevel < 1 || reward.RewardType != RewardType.Currencies)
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
