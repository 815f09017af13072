/*
 * Watches added rewards and counts those that are golden keys coming from the currency shop or
 * base market. Keys from other sources are ignored.
 */
namespace QuillMoor.Game;

/// <summary>Counts purchases of golden keys, whatever their number.</summary>
public sealed class PurchaseDailyQuest : DailyQuest
{
    public override void RegisterEvents() => EventAggregatorGame.Register<RewardsModel.RewardAddedEvent>(On);

    public override void UnregisterEvents() => EventAggregatorGame.Unregister<RewardsModel.RewardAddedEvent>(On);

    private void On(RewardsModel.RewardAddedEvent evt)
    {
        var fromShop = evt.RewardSource is RewardsModel.RewardSource.CurrencyShop or RewardsModel.RewardSource.BaseMarket;
        // Adds one per event, not per key: a currency reward of 10 keys raises one event, so the
        // count grows by 1.
        if (Target == QuestTarget.GoldenKey && fromShop && evt.Reward.Type == nameof(RewardType.Currencies) && evt.Reward.TypeId == GameCurrencyId.GoldenKey.Id)
        {
            AddCompletedCount(1);
        }
    }
}
