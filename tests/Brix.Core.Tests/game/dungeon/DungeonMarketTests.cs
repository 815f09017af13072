using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Dungeon;

/// <summary>The dungeons' markets: generated at a run's start, refreshed for free at a later start when due.</summary>
public sealed class DungeonMarketTests
{
    private static TestGame Start(int cooldownDays)
    {
        var game = TestGame.Start(DungeonSheets.With(sheets =>
        {
            // Both Fire rows share one market; the Water dungeon has none.
            sheets.Rows["DungeonTimes"] = sheets.Rows["DungeonTimes"]
                .Replace("\"id\":\"fire\",", "\"id\":\"fire\",\"market_id\":\"fire_market\",\"currency_id\":\"fire_orb\",", StringComparison.Ordinal)
                .Replace("\"id\":\"fire_heroic\",", "\"id\":\"fire_heroic\",\"market_id\":\"fire_market\",\"currency_id\":\"fire_orb\",", StringComparison.Ordinal);
            sheets.Rows["Currencies"] += ",{\"id\":\"fire_orb\",\"def_id\":20}";
            sheets.Rows["Markets"] = "{\"id\":\"fire_market\",\"def_id\":6,\"free_refresh_cooldown\":" + (cooldownDays * 86400) + ",\"refresh_price_id\":\"gem\",\"refresh_price_amount\":20,\"items_count\":2}";
            sheets.Rows["MarketRewards"] = string.Join(",", Enumerable.Range(1, 4).Select(i =>
                "{\"id\":\"f" + i + "\",\"def_id\":" + (300 + i) + ",\"market_id\":\"fire_market\",\"item_type\":\"Currencies\",\"item_id\":\"gold\",\"item_amount\":" + (100 * i) + ",\"price_type\":\"Currencies\",\"price_id\":\"fire_orb\",\"price_amount\":" + (10 * i) + ",\"weight\":10}"));
        }));
        game.Run(new SetStartDataInput { StartDefId = 1 });
        game.Frames(2, 1);
        return game;
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(8, 1)]
    public void A_run_creates_its_market_once_and_a_later_run_refreshes_it_for_free_only_after_its_cooldown(int cooldownDays, int freeRefreshes)
    {
        using var game = Start(cooldownDays);
        var market = game.Context.MarketsModel.Get(Market.Get(6));
        Assert.False(market.NeedCreate);
        Assert.Equal(2, market.MarketItems.Count);
        Assert.All(market.MarketItems, i => Assert.Equal("fire_orb", i.MarketRewardDefData.price_id));
        Assert.Single(game.Reported, r => r.Input is CreateMarketInput { MarketDefId: 6 });

        // The Water runs on Thursdays have no market; the Fire runs come a week apart. A market never refreshed is
        // refreshed at the next start; after that only once its cooldown has passed since the last refresh.
        game.Frames(14 * 24, 3600);
        Assert.Equal(1, game.Context.DungeonModel.GetActiveDefId(false));
        Assert.Single(game.Reported, r => r.Input is CreateMarketInput);
        Assert.Equal(freeRefreshes, game.Reported.Count(r => r.Input is RefreshMarketFreeInput { MarketDefId: 6, ByPlayer: false }));
    }

    [Fact]
    public void A_market_belongs_to_the_first_schedule_row_naming_it_and_sells_for_that_rows_currency()
    {
        using var game = Start(3);
        var definitions = game.Context.DefinitionsModel;
        var times = definitions.DungeonTimesDefModel;
        Assert.Equal(1, times.GetDungeonForMarket(Market.Get(6), definitions.MarketsDefModel)!.def_id);
        Assert.Equal(GameCurrency.Get(20), times.GetCurrencyForDungeonMarket(Market.Get(6), definitions.CurrencyDefModel, definitions.MarketsDefModel));
        Assert.Null(times.GetDungeonForMarket(Market.Get(9), definitions.MarketsDefModel));
        Assert.Equal(GameCurrency.Get(GameCurrencyId.Unknown), times.GetCurrencyForDungeonMarket(Market.Get(9), definitions.CurrencyDefModel, definitions.MarketsDefModel));
    }
}
