using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>
/// A running drop event: while it can be played every won campaign stage drops its currencies into the loot, and
/// its market sells goods for them until the event ends.
/// </summary>
public sealed class DropEventInstance : EventInstance
{
    /// <summary>How much of each drop currency one won campaign stage adds to the loot.</summary>
    public const int DropPerStageWon = 1;

    public DropEventInstance(EventSessionInstance sessionInstance, EventDefData eventDefData, DefModel<MarketDefData> marketsDefModel, MarketsModel marketsModel,
        GameContext context, bool initial)
        : base(sessionInstance, eventDefData)
    {
        // A missing market row is a definition error: the lookup names the id and the start stops.
        var row = marketsDefModel.GetDefinition(eventDefData.market_id, false, true)!;
        if (initial && marketsModel.NeedCreate(row.def_id))
        {
            context.CommandProcessor.Process(new CreateMarketInput { MarketDefId = row.def_id }, false);
        }

        // Every market row has its model, so a missing one means the markets were not loaded: say which.
        Market = marketsModel.Markets.TryGetValue(row.def_id, out var market)
            ? market
            : throw new InvalidOperationException("Events row " + eventDefData.def_id + ": the markets model holds no market " + row.id);
        Market.SetExpireTime(EndTime);
    }

    public MarketModel Market { get; }

    /// <summary>Every item bought up to its limit; a market without items has nothing left to do.</summary>
    public override bool IsFinished() =>
        Market.MarketItems.All(i => i.MarketRewardSessionData.BuyCount >= i.MarketRewardDefData.buy_count);

    /// <summary>The currencies one won stage drops while the event can be played at <paramref name="now"/>.</summary>
    public IEnumerable<Reward> StageDrops(RewardsModel rewards, DateTime now) =>
        Expired || now > AvailableEndTime
            ? []
            : EventDefData.DropCurrencies.Select(id => new Reward(RewardType.Currencies, rewards.GetRewardDefId(RewardType.Currencies, id), DropPerStageWon, 1));
}
