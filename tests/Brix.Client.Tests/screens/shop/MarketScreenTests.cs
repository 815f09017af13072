/*
 * Drives one page of the markets popup by clicks and checks both its widgets and the game state
 * behind them: payment, locks, refreshes, paging and button colours. A test builds its own
 * SummonTestbed on the market loop with the demo data, reaches the current page through Popup and
 * Market, and mostly finds its cell through CellOf by the item's reward definition. Clicks go in
 * through the testbed, and results are read from the cell and from the session data. Simulated
 * time has to run after a page turn or a started video before the outcome is read, and the page
 * and its cells are then looked up again.
 */
using Brix.Client.Screens.Shop.Markets;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Summons;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Shop;

[Collection(ScreensCollection.Name)]
public sealed class MarketScreenTests
{
    /// <summary>
    /// The cast throws if the popup model holds another behaviour for the market popup, so a wrong
    /// setup fails here rather than in a later assertion.
    /// </summary>
    private static MarketsBehaviour Popup(SummonTestbed bed) => (MarketsBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Brix.Client.Screens.Framework.Popup.Market);

    /// <summary>
    /// Reads the current page afresh at each call. A page kept in a variable from before an arrow
    /// click is still the old one, so call this again after paging.
    /// </summary>
    private static DefaultMarketBehaviour Market(SummonTestbed bed) => Popup(bed).Current!;

    /// <summary>
    /// Returns the first cell whose reward definition satisfies the predicate. Cells without an
    /// item are skipped before the predicate runs, and First throws when nothing matches, so demo
    /// data lacking such an item fails the test at the lookup.
    /// </summary>
    private static MarketItemBehaviour CellOf(SummonTestbed bed, Func<MarketRewardDefData, bool> pick) =>
        Market(bed).Cells.First(c => c.Item != null && pick(c.Item.MarketRewardDefData));

    [Fact]
    public void Opening_generates_the_base_market_and_shows_its_items_in_display_order()
    {
        using var bed = new SummonTestbed(CoreLoop.Market, MarketsDemo.Build);
        var market = Market(bed);
        var model = bed.Game.MarketsModel.Get(MarketId.Base);
        // A cleared NeedCreate shows that opening the popup alone has generated the items, with no
        // refresh pressed.
        Assert.False(model.NeedCreate);
        Assert.Equal(model.MarketItems.Count, market.Items.Count);
        // Only active cells count as shown. Their definition ids are compared as a sequence with
        // the same rows sorted by sort_order and then def_id, so two rows with equal sort_order
        // must still appear in def_id order.
        var shown = market.Cells.Where(c => c.Owner.ActiveSelf).Select(c => c.Item!.MarketRewardDefData).ToList();
        Assert.Equal(shown.OrderBy(r => r.sort_order).ThenBy(r => r.def_id).Select(r => r.def_id), shown.Select(r => r.def_id));
        Assert.True(market.FreeRefreshButton!.Owner.ActiveSelf);
        Assert.False(market.RefreshButton!.Owner.ActiveSelf);
    }

    [Fact]
    public void Buying_by_tap_pays_grants_and_sells_out_a_one_time_item()
    {
        using var bed = new SummonTestbed(CoreLoop.Market, MarketsDemo.Build);
        // The item must cost a currency, allow one purchase and carry no VIP requirement;
        // otherwise the tap could meet a lock or leave units to buy, and "Sold out" and "1 / 1"
        // would not follow.
        var cell = CellOf(bed, r => r.price_type == "Currencies" && r.buy_count == 1 && !VipLevels.IsMarketItemVIP(bed.Game, r.vip_id));
        var row = cell.Item!.MarketRewardDefData;
        var price = GameCurrency.Get(bed.Game.PriceModel.GetPriceDefId(PriceType.Currencies, row.price_id));
        // Balance and reward are captured before the tap, because the payment check needs the
        // amount held beforehand.
        var (money, reward) = (bed.Amount(price), cell.Reward);

        bed.Click(cell.BuyButton!.Owner);
        Assert.Equal(money - row.price_amount, bed.Amount(price));
        Assert.True(cell.IsBought);
        Assert.Equal("Sold out", cell.BuyButton.SimpleText!.Text);
        Assert.Equal("1 / 1", cell.LimitText!.Text);

        // A second tap is refused by the cell: nothing more is paid.
        bed.Click(cell.BuyButton.Owner);
        Assert.Equal(money - row.price_amount, bed.Amount(price));
        Assert.Equal(1, cell.Item.MarketRewardSessionData.BuyCount);
        Assert.NotEqual(RewardType.WeaponsRandom, reward.RewardType);
    }

    [Fact]
    public void Vip_items_stay_locked_below_their_level_and_video_items_are_bought_once_their_video_was_watched()
    {
        using var bed = new SummonTestbed(CoreLoop.Market, MarketsDemo.Build);
        var vip = CellOf(bed, r => VipLevels.IsMarketItemVIP(bed.Game, r.vip_id));
        // The VIP cell is only checked for its lock here and tapped at the end, after the video
        // purchase has been followed through.
        Assert.True(vip.BuyButton!.IsLockedBy(Brix.Client.Screens.Framework.LockType.VIP));
        var video = CellOf(bed, r => r.price_type == "Ad");
        var gems = bed.Amount(GameCurrencyId.Gem);
        // The tap only starts the clip. The buy count stays 0 while it plays and becomes 1 once
        // simulated time has passed the clip's length by a second.
        bed.Click(video.BuyButton!.Owner);
        Assert.Equal(0, video.Item!.MarketRewardSessionData.BuyCount);
        var clip = bed.Context.Host.RootObject.GetComponentInChildren<Brix.Client.Screens.Framework.RewardedClipPanel>(true)!;
        Assert.True(clip.IsPlaying);
        bed.Seconds(clip.ClipSeconds + 1);
        Assert.False(clip.IsPlaying);
        Assert.Equal(1, video.Item!.MarketRewardSessionData.BuyCount);

        // Nothing is paid for it (a gem item adds its gems).
        Assert.True(bed.Amount(GameCurrencyId.Gem) >= gems);
        // No VIP popup may be open yet, so the one found further down must come from the tap on
        // the locked button.
        Assert.Null(bed.Active<Brix.Client.Screens.Shop.Vip.VIPInfoBehaviour>());

        // A tap on the locked button shows the VIP levels instead of buying.
        bed.Click(vip.BuyButton.Owner);
        bed.Seconds(1f);
        Assert.NotNull(bed.Active<Brix.Client.Screens.Shop.Vip.VIPInfoBehaviour>());
        Assert.Equal(0, vip.Item!.MarketRewardSessionData.BuyCount);
    }

    [Fact]
    public void A_guild_item_above_the_guild_s_donation_level_names_the_donation_level_it_needs()
    {
        using var bed = new SummonTestbed(CoreLoop.Market, MarketsDemo.Build);
        // Guild level 6 and donation level 3 lie on either side of the item's requirement of 4.
        // Comparing with the guild level would unlock the item (6 is at least 4), while comparing
        // with the donation level locks it (3 is below 4), so the two cannot be confused
        // unnoticed.
        bed.Game.GuildModel.Guild.Guild = new GuildSessionData { Id = 7, Name = "Iron Wolves", Level = 6, DonationLevel = 3 };
        var row = bed.Game.DefinitionsModel.MarketRewardsDefModel.GetMarketRewardsDefinition("guild").First(r => r.donation_level == 4);
        var cell = Market(bed).Cells.First(c => c.Item != null);

        // The guild row is put straight into a cell of the base market page, which tests the
        // cell's lock without turning to a guild page.
        cell.SetData(new MarketRewardData(row, new MarketRewardSessionData()), false);

        Assert.True(cell.BuyButton!.IsLockedBy(Brix.Client.Screens.Framework.LockType.GuildLevel));
        var texts = cell.BuyButton.Owner.GetComponentsInChildren<Brix.Engine.Ui.Label>(true).Select(l => l.Text).ToList();
        Assert.Contains("Donation level 4", texts);
        Assert.DoesNotContain("Guild level 4", texts);
    }

    [Fact]
    public void The_free_refresh_regenerates_and_then_the_paid_refresh_shows_its_price_and_countdown()
    {
        using var bed = new SummonTestbed(CoreLoop.Market, MarketsDemo.Build);
        var market = Market(bed);
        var model = bed.Game.MarketsModel.Get(MarketId.Base);
        bed.Click(market.FreeRefreshButton!.Owner);
        // Opening the popup made generation 1 and the free refresh makes 2. The paid one below
        // makes 3 and takes 20 gems.
        Assert.Equal(2, model.Record.Generations);
        Assert.True(market.RefreshButton!.Owner.ActiveSelf);
        // The countdown to the next free refresh writes every unit, down to the seconds.
        Assert.Matches(@"^Free refresh in \d\dh:\d\dm:\d\ds$", market.RefreshTimeText!.Text);

        var gems = bed.Amount(GameCurrencyId.Gem);
        bed.Click(market.RefreshButton.Owner);
        Assert.Equal((3, gems - 20), (model.Record.Generations, bed.Amount(GameCurrencyId.Gem)));
    }

    [Fact]
    public void The_right_arrow_turns_to_the_next_market_with_its_items_and_title()
    {
        using var bed = new SummonTestbed(CoreLoop.Market, MarketsDemo.Build);
        var popup = Popup(bed);
        bed.Click(popup.GoRightButton!.Owner);
        // The page turn needs time to finish before the current page is read.
        bed.Seconds(2);
        var market = Market(bed);
        Assert.Equal(MarketId.Retirement, (MarketId)market.Market.Id);
        Assert.All(market.Items, i => Assert.Equal("retirement", i.MarketRewardDefData.market_id));
        // The testbed's player has no guild here, so the guild market must be missing from the
        // shown pages.
        Assert.DoesNotContain(popup.ShownMarkets, p => (MarketId)p.Market.Id == MarketId.Guild);
        Assert.Equal("Retirement Market", popup.TitleText!.Text);
    }

    [Fact]
    public void A_gem_price_sits_on_a_green_button_other_items_on_a_yellow_one_and_a_video_item_counts_the_videos_left_today()
    {
        using var bed = new SummonTestbed(CoreLoop.Market, MarketsDemo.Build);
        bool GemPriced(MarketRewardDefData r) => r.price_type == "Currencies" && bed.Game.PriceModel.GetPriceDefId(PriceType.Currencies, r.price_id) == GameCurrencyId.Gem.Id;
        // Leaves out VIP and donation-level items, so that a lock of either kind cannot influence
        // the colours and counters compared below.
        bool Free(MarketRewardDefData r) => !VipLevels.IsMarketItemVIP(bed.Game, r.vip_id) && r.donation_level < 1;
        string Fill(MarketItemBehaviour c) => c.BuyButtonFillImage!.Sprite!.Name;
        var gem = CellOf(bed, r => GemPriced(r) && Free(r));
        var other = CellOf(bed, r => r.price_type == "Currencies" && !GemPriced(r) && Free(r));
        var video = CellOf(bed, r => r.price_type == "Ad" && Free(r));
        Assert.Equal(("ButtonGreen", "ButtonYellow", "ButtonYellow"), (Fill(gem), Fill(other), Fill(video)));
        // One negated "or" covers both cells: it fails if either currency item shows the video
        // counter.
        Assert.False(gem.VideoAdLimitComponent!.ActiveSelf || other.VideoAdLimitComponent!.ActiveSelf);
        Assert.True(video.VideoAdLimitComponent!.ActiveSelf);
        Assert.Equal("5 / 5", video.VideoAdLimitText!.Text);

        // Today's videos used up elsewhere: turning away and back shows none left and the item locked for today.
        for (var i = 0; i < 5; i++)
        {
            // The counter shows videos left, not watched: five additions take it from "5 / 5" to
            // "0 / 5". They go directly to the model, so the page is turned away and back before
            // the cell is read again.
            bed.Game.VideoLimitsModel.AddToLimit(VideoLimitsModel.PlacementType.Market);
        }

        var popup = Popup(bed);
        bed.Click(popup.GoRightButton!.Owner);
        bed.Seconds(2);
        bed.Click(popup.GoLeftButton!.Owner);
        bed.Seconds(2);
        video = CellOf(bed, r => r.price_type == "Ad" && Free(r));
        Assert.Equal("0 / 5", video.VideoAdLimitText!.Text);
        Assert.True(video.BuyButton!.IsLockedBy(Brix.Client.Screens.Framework.LockType.Default));
        Assert.Equal("ButtonGreen", Fill(CellOf(bed, r => GemPriced(r) && Free(r))));
    }

    [Fact]
    public void A_video_item_of_a_vip_player_who_skips_videos_is_free_on_the_orange_button()
    {
        using var bed = new SummonTestbed(CoreLoop.Market, MarketsDemo.Build);
        // The built-in levels count their skipped videos; a level that skips every video is the sheet's -1.
        var benefits = bed.Game.VIPModelFull.CurrentPermaBenefitsDefData;
        // The level's own value is kept and restored in the finally block, so the altered benefits
        // object does not stay changed even when an assertion throws.
        var counted = benefits.adskips;
        benefits.adskips = -1;
        try
        {
            ShowsTheVideoItemOnTheOrangeButton(bed);
        }
        finally
        {
            benefits.adskips = counted;
        }
    }

    private static void ShowsTheVideoItemOnTheOrangeButton(SummonTestbed bed)
    {
        // Checks the precondition first: if -1 did not count as skipping videos, the colour checks
        // below would test the wrong case.
        Assert.True(VipLevels.IsAdSkip(bed.Game));

        // Turning away and back draws the cells again with the skipped videos.
        var popup = Popup(bed);
        bed.Click(popup.GoRightButton!.Owner);
        bed.Seconds(2);
        bed.Click(popup.GoLeftButton!.Owner);
        bed.Seconds(2);
        // Asks whether the item is locked for this player, not whether it is a VIP item at all, so
        // a VIP item the player's level already opens qualifies too.
        bool Open(MarketRewardDefData r) => !VipLevels.IsMarketItemVIPLocked(bed.Game, r.vip_id) && r.donation_level < 1;
        var video = CellOf(bed, r => r.price_type == "Ad" && Open(r));
        // An item with a non-gem price serves as the control: skipping videos must leave its
        // button yellow.
        var bought = CellOf(bed, r => r.price_type == "Currencies" && Open(r) && bed.Game.PriceModel.GetPriceDefId(PriceType.Currencies, r.price_id) != GameCurrencyId.Gem.Id);
        Assert.Equal("ButtonOrange", video.BuyButtonFillImage!.Sprite!.Name);
        Assert.Equal("Free", video.BuyButton!.SimpleText!.Text);
        Assert.Equal("ButtonYellow", bought.BuyButtonFillImage!.Sprite!.Name);
    }
}
