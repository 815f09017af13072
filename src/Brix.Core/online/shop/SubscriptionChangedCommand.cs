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

        game.SubscriptionsModel.ReportState(change.SubscriptionDefId, change.State, change.UnConsumed);
    }
}
