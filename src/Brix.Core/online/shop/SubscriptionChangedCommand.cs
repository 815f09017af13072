using QuillMoor.Game;

namespace QuillMoor.Online.Shop;

/// <summary>
/// "subscription:changed": the backend's new state of a subscription goes into the subscriptions model, which
/// raises its change event for the shop. A subscription the sheets do not hold is left with a warning.
/// </summary>
public sealed class SubscriptionChangedCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        var change = data as SubscriptionChangedData ?? throw new InvalidCastException("SubscriptionChangedCommand.Execute wrong data: " + data);
        var game = context.GameContext;
        if (game.DefinitionsModel.SubscriptionsDefModel.GetDefinition(change.SubscriptionDefId, true, false) == null)
        {
            OnlineLog.Warning("subscription:changed names no subscription of the game: " + change.SubscriptionDefId);
            return;
        }

        // A purchase starts a period; the backend refuses to sell an active subscription, so one already active here was granted before.
        var grant = change.Purchased && change.State == SubscriptionSessionData.ACTIVE
            && game.SubscriptionsModel.GetSubscriptionData(change.SubscriptionDefId).State != SubscriptionSessionData.ACTIVE;
        game.SubscriptionsModel.ReportState(change.SubscriptionDefId, change.State, change.UnConsumed,
            new SubscriptionsModel.SubscriptionDates(change.CreatedAt, change.PeriodExpiresAt, change.RewardedAt));
        if (grant)
        {
            game.SubscriptionsModel.GrantPurchaseVipXp(change.SubscriptionDefId);
        }
    }
}
