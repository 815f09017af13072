using QuillMoor.Game;
using QuillMoor.Online.Social;

namespace Brix.LocalBackend.Progress;

public sealed partial class LocalPlayerProgress
{
    /// <summary>
    /// Starts a subscription in the copy as the game hears of it, bought at <paramref name="boughtAt"/>: its period's
    /// dates, its first delivery (the reward row of the best VIP level the player holds among the subscription's rows,
    /// with that VIP row's key for the mail), then the product's VIP experience, at once as the game grants it.
    /// </summary>
    public (int VipKey, List<AppMailReward> Rewards, SubscriptionsModel.SubscriptionDates Dates) StartSubscription(SubscriptionDefData subscription, DateTime boughtAt)
    {
        ArgumentNullException.ThrowIfNull(subscription);
        Changed = true;
        var dates = SubscriptionsModel.SubscriptionDates.Bought(boughtAt, subscription.period);
        _game.SubscriptionsModel.ReportState(subscription.def_id, SubscriptionSessionData.ACTIVE, true, dates);
        var definitions = _game.DefinitionsModel;
        // The delivery follows the level held when buying; the purchase's VIP experience counts from then on.
        var level = _game.VIPModelFull.CurrentLevel;
        _game.SubscriptionsModel.GrantPurchaseVipXp(subscription.def_id);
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

        return (VipLevels.GetVIPDefData(_game, level)?.def_id ?? 0, rewards, dates);
    }

    /// <summary>The state the copy holds for the subscription (kept with the progress, so it outlives a restart).</summary>
    public int SubscriptionState(int subscriptionDefId) => _game.SubscriptionsModel.GetSubscriptionData(subscriptionDefId).State;

    private static AppMailReward Mailed(Reward reward) =>
        new() { ObjectType = reward.Type, ObjectId = reward.TypeId, Amount = reward.Amount, Level = reward.Level };
}
