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
        // The delivery follows the level held when buying; the purchase's VIP experience counts from then on.
        var level = _game.VIPModelFull.CurrentLevel;
        _game.SubscriptionsModel.GrantPurchaseVipXp(subscription.def_id);
        var (vipKey, rewards) = Delivery(subscription, level);
        return (vipKey, rewards, dates);
    }

    /// <summary>
    /// What came due for the active subscriptions by <paramref name="now"/>: one delivery for every full day since the
    /// last that still lies inside the period (at the VIP level held now), and the end of every period that passed,
    /// which leaves the subscription expired and consumed.
    /// </summary>
    public SubscriptionsDue SubscriptionsCameDue(DateTime now)
    {
        var due = new SubscriptionsDue([], []);
        var definitions = _game.DefinitionsModel;
        foreach (var subscription in _game.SubscriptionsModel.PlayerSubscriptions.ToList())
        {
            var record = subscription.SessionData;
            if (record.State != SubscriptionSessionData.ACTIVE || ReadDate(record.PeriodExpiresAt) is not DateTime ends
                || definitions.SubscriptionsDefModel.GetDefinition(record.DefId, true, false) is not { } row)
            {
                continue;
            }

            var rewardedAt = ReadDate(record.RewardedAt) ?? ReadDate(record.CreatedAt) ?? now;
            for (var next = rewardedAt.AddDays(1); next <= now && next < ends; next = next.AddDays(1))
            {
                var (vipKey, rewards) = Delivery(row, _game.VIPModelFull.CurrentLevel);
                due.Deliveries.Add(new SubscriptionDelivery(row, vipKey, rewards));
                rewardedAt = next;
            }

            var dates = new SubscriptionsModel.SubscriptionDates(record.CreatedAt, record.PeriodExpiresAt, WriteDate(rewardedAt));
            var ended = now >= ends;
            if (ended || dates.RewardedAt != record.RewardedAt)
            {
                Changed = true;
                _game.SubscriptionsModel.ReportState(record.DefId, ended ? SubscriptionSessionData.EXPIRED : record.State, !ended && record.UnConsumed, dates);
            }

            if (ended)
            {
                due.Ended.Add(subscription);
            }
        }

        return due;
    }

    // The reward row of the best VIP level the player holds among the subscription's rows, with that VIP row's key.
    private (int VipKey, List<AppMailReward> Rewards) Delivery(SubscriptionDefData subscription, int level)
    {
        var definitions = _game.DefinitionsModel;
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

        return (VipLevels.GetVIPDefData(_game, level)?.def_id ?? 0, rewards);
    }

    private static DateTime? ReadDate(string? text) =>
        DateTime.TryParseExact(text, SubscriptionsModel.SubscriptionDates.Format, System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal, out var at) ? at : null;

    private static string WriteDate(DateTime at) => at.ToString(SubscriptionsModel.SubscriptionDates.Format, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The state the copy holds for the subscription (kept with the progress, so it outlives a restart).</summary>
    public int SubscriptionState(int subscriptionDefId) => _game.SubscriptionsModel.GetSubscriptionData(subscriptionDefId).State;

    private static AppMailReward Mailed(Reward reward) =>
        new() { ObjectType = reward.Type, ObjectId = reward.TypeId, Amount = reward.Amount, Level = reward.Level };
}

/// <summary>One daily delivery of a subscription: its row, the VIP row's key for the mail and the rewards.</summary>
public sealed record SubscriptionDelivery(SubscriptionDefData Subscription, int VipKey, List<AppMailReward> Rewards);

/// <summary>The deliveries that came due and the subscriptions whose period ended.</summary>
public sealed record SubscriptionsDue(List<SubscriptionDelivery> Deliveries, List<SubscriptionData> Ended);

