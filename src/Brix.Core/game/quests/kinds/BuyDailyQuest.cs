/*
 * Listens to reward events and adds one for each whose source is a market listed for the quest's
 * target. The reward's amount is not looked at, so an event for 50 of something still counts as 1.
 */
namespace QuillMoor.Game;

/// <summary>Counts every reward granted by a market purchase.</summary>
public sealed class BuyDailyQuest : DailyQuest
{
    public override void RegisterEvents() => EventAggregatorGame.Register<RewardsModel.RewardAddedEvent>(On);

    public override void UnregisterEvents() => EventAggregatorGame.Unregister<RewardsModel.RewardAddedEvent>(On);

    /// <summary>
    /// AnyShop is the only key, so a quest with another target logs a warning on each reward event
    /// and counts nothing.
    /// </summary>
    private static readonly Dictionary<QuestTarget, HashSet<RewardsModel.RewardSource>> ShopMap = new()
    {
        [QuestTarget.AnyShop] = new()
        {
            RewardsModel.RewardSource.BaseMarket,
            RewardsModel.RewardSource.ArenaMarket,
            RewardsModel.RewardSource.PrestigeMarket,
            RewardsModel.RewardSource.RetirementMarket,
            RewardsModel.RewardSource.GuildMarket,
            RewardsModel.RewardSource.DungeonMarket,
            RewardsModel.RewardSource.EventMarket,
        },
    };

    private void On(RewardsModel.RewardAddedEvent evt)
    {
        if (!ShopMap.TryGetValue(Target, out var sources))
        {
            WarnWrongTarget(nameof(BuyDailyQuest));
            return;
        }

        // Other sources, such as the DailyQuest source used when a quest is claimed, are passed
        // over without a warning.
        if (sources.Contains(evt.RewardSource))
        {
            AddCompletedCount(1);
        }
    }
}
