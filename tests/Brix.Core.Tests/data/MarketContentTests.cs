using QuillMoor.Game;

namespace Brix.Core.Tests.Data;

/// <summary>The built-in markets have more goods than one offer shows, so a refresh brings something new.</summary>
public sealed class MarketContentTests
{
    [Theory]
    [InlineData(1, "default", 0)]
    [InlineData(1, "late", 0)]
    [InlineData(2, "late", 0)]
    [InlineData(3, "default", 0)]
    [InlineData(3, "late", 0)]
    [InlineData(4, "late", 0)]
    [InlineData(4, "default", 8)]
    [InlineData(4, "late", 8)]
    [InlineData(4, "late", 10)]
    public void Refreshing_a_market_brings_goods_its_first_offer_did_not_show(int marketId, string startId, int vipLevel)
    {
        using var game = new BuiltInGame();
        game.Run(new SetStartDataInput { StartDefId = game.Defs.StartDefModel.GetDefinitions().Single(s => s.id == startId).def_id });
        if (vipLevel > 0)
        {
            // The top VIP slots make the offer larger: the market must still hold more than one offer shows.
            game.Context.VIPModelFull.DefId = VipLevels.GetVIPDefData(game.Context, vipLevel)!.def_id;
        }

        game.Context.CurrencyModel.CurrencyAdd(GameCurrencyId.Gem, 10_000);
        var market = game.Context.MarketsModel.Get(Market.Get(marketId));
        game.Run(new CreateMarketInput { MarketDefId = marketId });
        var first = Offer(market);
        var seen = new HashSet<string>(first);
        var firstCount = seen.Count;

        // The free refresh first: a paid one is refused while the free one is ready.
        Assert.NotNull(game.Run(new RefreshMarketFreeInput { MarketDefId = marketId, ByPlayer = true }));
        seen.UnionWith(Offer(market));
        for (var refresh = 0; refresh < 8; refresh++)
        {
            Assert.NotNull(game.Run(new RefreshMarketInput { MarketDefId = marketId, ByPlayer = true }));
            seen.UnionWith(Offer(market));
        }

        Assert.NotEmpty(first);
        Assert.True(seen.Count > firstCount, "every refresh offered only " + string.Join(", ", first));
    }

    private static List<string> Offer(MarketModel market) =>
        market.MarketItems.Select(i => i.MarketRewardDefData.item_type + " " + i.MarketRewardDefData.item_id + " x" + i.MarketRewardDefData.item_amount).ToList();
}
