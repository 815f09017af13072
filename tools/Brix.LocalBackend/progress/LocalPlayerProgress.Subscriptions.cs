using QuillMoor.Game;
using QuillMoor.Online.Social;

namespace Brix.LocalBackend.Progress;

public sealed partial class LocalPlayerProgress
{
    /// <summary>
    /// Starts a subscription in the copy as the game hears of it, and gives its first delivery: the reward row of
    /// the best VIP level the player holds among the subscription's rows, the player's VIP row key for the mail,
    /// and the product's VIP experience.
    /// </summary>
    public (int VipKey, List<AppMailReward> Rewards) StartSubscription(SubscriptionDefData subscription)
    {
        ArgumentNullException.ThrowIfNull(subscription);
        Changed = true;
        _game.SubscriptionsModel.ReportState(subscription.def_id, SubscriptionSessionData.ACTIVE, true);
        var definitions = _game.DefinitionsModel;
        var level = _game.VIPModelFull.CurrentLevel;
        var best = definitions.SubscriptionRewardsDefModel.GetDefinitions()
            .Where(r => r.subscription_id == subscription.id)
            .Select(r => (Row: r, Level: definitions.VIP.GetDefinition(r.vip_id, true, false)?.level ?? -1))
            .Where(p => p.Level >= 0 && p.Level <= level)
            .OrderBy(p => p.Level)
            .LastOrDefault().Row;
        var rewards = new List<AppMailReward>();
        if (best != null)
        {
            rewards.Add(Mailed(Reward.CreateReward(_game.RewardsModel, best.reward_id, best.reward_type, best.reward_amount)));
        }

        var product = definitions.ProductsDefModel.GetDefinition(subscription.product_id, true, false);
        if (product is { vip_xp: >= 1 })
        {
            rewards.Add(Mailed(Reward.GetCurrencyReward(GameCurrencyId.VIPXP, product.vip_xp)));
        }

        return (VipLevels.GetVIPDefData(_game, level)?.def_id ?? 0, rewards);
    }

    /// <summary>The state the copy holds for the subscription (kept with the progress, so it outlives a restart).</summary>
    public int SubscriptionState(int subscriptionDefId) => _game.SubscriptionsModel.GetSubscriptionData(subscriptionDefId).State;

    private static AppMailReward Mailed(Reward reward) =>
        new() { ObjectType = reward.Type, ObjectId = reward.TypeId, Amount = reward.Amount, Level = reward.Level };
}
