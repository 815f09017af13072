using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>The markets of the dungeon schedule: which run a market belongs to and which currency it sells for.</summary>
public static class DungeonMarkets
{
    /// <summary>
    /// The currency a dungeon market sells for: that of the first schedule row whose market is the given one;
    /// Unknown when no row uses the market. Missing market or currency rows fail the lookup.
    /// </summary>
    public static GameCurrency GetCurrencyForDungeonMarket(this DungeonTimesDefModel times, Market market, CurrencyDefModel currencyDefModel, DefModel<MarketDefData> marketsDefModel)
    {
        ArgumentNullException.ThrowIfNull(currencyDefModel);
        return GetDungeonForMarket(times, market, marketsDefModel) is { } row
            ? GameCurrency.Get(currencyDefModel.GetDefinition(row.currency_id, false, true)!.def_id)
            : GameCurrencyId.Unknown;
    }

    /// <summary>The first schedule row, in sheet order, whose market is the given one; none when no row names it.</summary>
    public static DungeonTimeDefData? GetDungeonForMarket(this DungeonTimesDefModel times, Market market, DefModel<MarketDefData> marketsDefModel)
    {
        ArgumentNullException.ThrowIfNull(times);
        ArgumentNullException.ThrowIfNull(marketsDefModel);
        return times.GetDefinitions().FirstOrDefault(r => !string.IsNullOrEmpty(r.market_id) && marketsDefModel.GetDefinition(r.market_id, false, true)!.def_id == market.Id);
    }
}
