/*
 * Checks the dungeon's market popup through the running demo: how it is reached, what a purchase
 * changes, how its clock reads and what happens once the dungeon is over. OpenMarket does the
 * shared set-up by giving the player an exact orb balance and clicking the market button on the
 * currency strip, and the tests then work on the popup it returns. Time is controlled by writing
 * the session's EndTime relative to the game's own clock and letting the market or the dungeon
 * model tick afterwards.
 */
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Dungeon;

[Collection(DungeonTestbed.Collection)]
public sealed class DungeonMarketTabTests
{
    /// <summary>
    /// Opens the market the way a player does and returns its behaviour with the currency it
    /// charges. The testbed must already show a dungeon, because the currency is looked up from
    /// that dungeon's row.
    /// </summary>
    private static (DungeonMarketBehaviour Market, GameCurrency Orb) OpenMarket(DungeonTestbed bed, long orbs)
    {
        bed.Context.PanelModel.LoadScene(PanelId.FlyingRewards.Id);
        var row = bed.Screen.ShownDungeon!;
        var orb = GameCurrency.Get(bed.Game.DefinitionsModel.CurrencyDefModel.GetDefinition(row.currency_id, false, true)!.def_id);
        // Adding the difference makes the balance exactly the requested amount whatever the demo
        // started with: with 120 orbs held and 500 wanted it adds 380, and with 0 wanted it adds
        // -120.
        bed.Game.CurrencyModel.CurrencyAdd(orb, orbs - bed.Game.CurrencyModel.GetCurrencyAmount(orb));
        bed.Seconds(0.2f);
        // The search includes inactive objects, so finding the panel does not prove that it shows;
        // the check on ActiveInHierarchy below does that before the click.
        var strip = bed.Host.Scenes.GetScene(PanelId.CurrenciesUI.Id)!.RootObjects.Select(o => o.GetComponentInChildren<CurrenciesPanel>(true)).First(p => p != null)!;
        var shop = (CurrencyWithShopBehaviour)strip.CurrencyWithShopBehaviour!;
        Assert.True(shop.Owner.ActiveInHierarchy);
        Assert.Equal(orb, shop.Id);
        bed.Click(shop.MarketButton!);
        bed.Seconds(1);
        Assert.True(bed.IsOpen(Popup.Market));
        var popup = bed.Popup<Brix.Client.Screens.Shop.Markets.MarketsBehaviour>(Popup.Market);
        return ((DungeonMarketBehaviour)popup.Current!, orb);
    }

    [Fact]
    public void The_strips_market_button_opens_the_dungeons_market_which_sells_for_its_orbs_and_animates_a_purchase()
    {
        using var bed = new DungeonTestbed();
        var (market, orb) = OpenMarket(bed, 500);
        var row = bed.Screen.ShownDungeon!;
        Assert.Equal(row.def_id, market.DungeonTimesDefId);
        Assert.Equal(row.market_id, bed.Game.DefinitionsModel.MarketsDefModel.GetDefinition(market.Market.Id, false, true)!.id);
        Assert.False(market.DungeonExpired);
        Assert.StartsWith(DungeonMarketBehaviour.EndsIn, market.RemainingTime!.Text, StringComparison.Ordinal);
        // Cells can exist without an item, so only the filled ones are compared with the market's
        // offers.
        var shown = market.Cells.Where(c => c.Item != null).ToList();
        Assert.Equal(market.Items.Count, shown.Count);
        Assert.True(shown.Count >= 5);
        Assert.All(shown, c => Assert.Equal(row.currency_id, c.Item!.MarketRewardDefData.price_id));

        // A limited item with purchases left: the orbs pay, the item flies off and the cell springs back.
        var cell = shown.First(c => c.Item!.MarketRewardDefData.buy_count > 1);
        var item = cell.Item!.MarketRewardDefData;
        // The balance of the currency being bought is read before the click, since the player may
        // already own some and only the increase can be checked.
        var reward = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrency.Get(bed.Game.RewardsModel.GetRewardDefId(RewardType.Currencies, item.item_id)));
        bed.Click(cell.BuyButton!.Owner);
        Assert.Equal(500 - item.price_amount, bed.Game.CurrencyModel.GetCurrencyAmount(orb));
        Assert.Equal(reward + item.item_amount, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrency.Get(bed.Game.RewardsModel.GetRewardDefId(RewardType.Currencies, item.item_id))));
        Assert.Equal(1, cell.Item!.MarketRewardSessionData.BuyCount);
        var flying = bed.Popup<Brix.Client.Screens.Shop.Markets.MarketsBehaviour>(Popup.Market).FlyingMarketItems!;
        Assert.Equal(item.id, Assert.Single(flying.Playing).Item!.MarketRewardDefData.id);
        // Payment and reward are booked at once, but the cell is still animating: its limit text
        // is hidden and its icon tinted until the 1.5 seconds below have run.
        Assert.False(cell.LimitText!.Owner.ActiveSelf);
        Assert.NotEqual(Brix.Engine.Mathematics.Rgba.White, cell.Icon!.Colour);
        bed.Seconds(1.5f);
        Assert.True(cell.LimitText.Owner.ActiveSelf);
        Assert.Equal("1 / " + item.buy_count, cell.LimitText.Text);
        Assert.Equal(Brix.Engine.Mathematics.Rgba.White, cell.Icon.Colour);
        Assert.Empty(flying.Playing);
    }

    /// <summary>
    /// Half seconds are dropped, not rounded up: 3725.5 is 1 hour, 2 minutes and 5.5 seconds. Below
    /// an hour the hours are left out, and above a day they keep counting: 90061 is 25 * 3600 + 61,
    /// hence 25:01:01.
    /// </summary>
    [Theory]
    [InlineData(3725.5, "Ends in 01:02:05")]
    [InlineData(125.5, "Ends in 02:05")]
    [InlineData(90061, "Ends in 25:01:01")]
    public void The_clock_shows_minutes_and_seconds_and_the_hours_from_one_hour_on(double seconds, string text)
    {
        using var bed = new DungeonTestbed();
        var (market, _) = OpenMarket(bed, 0);
        var instance = bed.Game.DungeonModel.Instances.Single(i => i.DungeonTimeDefData.def_id == market.DungeonTimesDefId);
        instance.DungeonSessionInstance.EndTime = bed.Game.CurrentTickDateTime.AddSeconds(seconds);
        // Calling the update directly, with no frames in between, keeps the game's clock where it
        // was when EndTime was set, so the expected text is exact.
        market.UpdateOneSecond();
        Assert.Equal(text, market.RemainingTime!.Text);
    }

    [Fact]
    public void When_the_dungeon_ends_every_offer_stays_in_view_locked_and_a_tap_buys_nothing()
    {
        using var bed = new DungeonTestbed();
        var (market, orb) = OpenMarket(bed, 500);
        var instance = bed.Game.DungeonModel.Instances.Single(i => i.DungeonTimeDefData.def_id == market.DungeonTimesDefId);
        // Moving the end into the past is not enough by itself: the model's tick has to notice it,
        // and the frames after that let the popup react.
        instance.DungeonSessionInstance.EndTime = bed.Game.CurrentTickDateTime.AddSeconds(-1);
        bed.Game.DungeonModel.TickOneSecond();
        bed.Seconds(0.5f);
        Assert.True(market.DungeonExpired);
        Assert.Equal("This dungeon has ended.", market.RemainingTime!.Text);
        var shown = market.Cells.Where(c => c.Item != null).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, c => Assert.True(c.BuyButton!.IsLockedBy(Brix.Client.Screens.Framework.LockType.Time)));

        // The tap lands on a locked button, so both the balance and the purchase count must stay
        // as they were.
        bed.Click(shown[0].BuyButton!.Owner);
        Assert.Equal(500, bed.Game.CurrencyModel.GetCurrencyAmount(orb));
        Assert.Equal(0, shown[0].Item!.MarketRewardSessionData.BuyCount);

        // The every-second update leaves the ended text alone.
        bed.Seconds(1.5f);
        Assert.Equal("This dungeon has ended.", market.RemainingTime.Text);
    }
}
