/*
 * Tests the detail panel of a scrap event by driving a running test game: rows and cells are
 * tapped, then simulated time passes. Each test builds its own EventsTestbed and gets the panel
 * from OpenHunt, after which Cell can pick a good out of it. A purchase takes until the next
 * bed.Seconds to complete, so asserts straight after a tap check the busy state and asserts after
 * the wait check the result. Balances come from the game's currency model, not from the text on
 * screen.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Events;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.Markets;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;
using QuillMoor.Online.Ads;

namespace Brix.Client.Tests.Screens.Events;

/// <summary>The first scrap hunt of the calendar, opened from the events loop on its Sunday.</summary>
[Collection(ScreensCollection.Name)]
public sealed class DropEventPanelTests
{
    /// <summary>
    /// Used both to find the row by its def_id and to look up the event instance, so the two must
    /// share this id.
    /// </summary>
    private const int Hunt = 401;

    private static DropEventDetailBehaviour OpenHunt(EventsTestbed bed)
    {
        // The lock is checked before the click because a row locked by time opens nothing, and
        // Detail is read after 0.3 seconds have run. The type check then fails if the event opens
        // another kind of panel.
        var loop = bed.Open();
        var row = loop.Rows.Single(r => r.Row!.def_id == Hunt);
        Assert.False(row.IsLockedByTime);
        row.OnClick();
        bed.Seconds(0.3f);
        return Assert.IsType<DropEventDetailBehaviour>(loop.Detail);
    }

    // The gems sold for a video, or the one good of that item sold for scrap.
    private static MarketItemBehaviour Cell(DropEventDetailBehaviour panel, string itemId) =>
        panel.Cells.Single(c => c.Item!.MarketRewardDefData.item_id == itemId && c.Item.MarketRewardDefData.price_type == (itemId == "Gem" ? "Ad" : "Currencies"));

    private static long Amount(EventsTestbed bed, GameCurrency currency) => bed.Game.CurrencyModel.GetCurrencyAmount(currency);

    [Fact]
    public void Won_stages_drop_scrap_that_buys_a_good_once_per_tap_and_the_panel_stays_until_the_purchase_is_sent()
    {
        using var bed = new EventsTestbed();
        var panel = OpenHunt(bed);
        // The expected goods come from the market that the event's definition names by market_id.
        // The comparison below also fixes their order, so sorting the cells differently breaks
        // this test.
        var market = bed.Game.MarketsModel.Markets.Values.Single(m => m.Definition.id == bed.Game.EventsModel.GetEventInstance(Hunt)!.EventDefData.market_id);
        Assert.Equal(market.MarketItems.Select(i => i.DefId), panel.Cells.Select(c => c.Item!.DefId));
        // The currency bar may sit in the persistent scene or in a loaded one, so the roots of
        // both are searched. First throws if no root has a bar below it.
        var bar = CityGame.Below<CurrenciesPanel>(bed.Host.Scenes.PersistentScene.RootObjects.Concat(bed.Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects)).First(o => CityGame.Below<CurrenciesPanel>(o) != null))!;
        Assert.Equal([GameCurrencyId.MetalScrapEvent], bar.CurrentProperties!.Currencies);

        // Three hundred won stages of loot, claimed.
        var game = bed.Game;
        // A stage is started before it is won, and the stage number is read afresh on each pass
        // because winning moves the campaign on. The loot reaches the wallet with the claim below:
        // 300 wins give 300 scrap.
        for (var i = 0; i < 300; i++)
        {
            game.CommandProcessor.Process(new CampaignStageStartInput(), false);
            game.CommandProcessor.Process(new CampaignStageWonInput { Stage = game.CampaignModel.CurrentStage, Rewards = game.CampaignModel.GetRewardsForStage(game.CampaignModel.CurrentStage).ToList() }, false);
        }

        game.CommandProcessor.Process(new ClaimCampaignRewardsInput { Rewards = game.CampaignModel.GetRewards().ToList() }, false);
        Assert.Equal(300, Amount(bed, GameCurrencyId.MetalScrapEvent));

        var keys = Cell(panel, "BasicKey");
        var stones = Cell(panel, "HeroStone");
        var keysBefore = Amount(bed, GameCurrencyId.BasicKey);
        // Three taps come before any time passes. The first starts a purchase and the other two
        // must be ignored while it is under way.
        keys.OnBuyClicked();
        keys.OnBuyClicked();
        stones.OnBuyClicked();
        Assert.True(panel.IsBuying);
        Assert.False(keys.BuyButton!.Owner.ActiveSelf);
        // Closing during a purchase is refused, so the detail is still open on the next line.
        bed.Loop!.OnCloseButtonClicked();
        Assert.True(bed.Loop.IsDetail);

        bed.Seconds(1f);
        Assert.False(panel.IsBuying);
        // One key took all 300 scrap, and the buy counts of 1 and 0 show that neither the second
        // tap nor the one on the other good was kept for later.
        Assert.Equal((0L, keysBefore + 1), (Amount(bed, GameCurrencyId.MetalScrapEvent), Amount(bed, GameCurrencyId.BasicKey)));
        Assert.Equal(new[] { 1, 0 }, new[] { keys, stones }.Select(c => c.Item!.MarketRewardSessionData.BuyCount));
        Assert.Equal("1 / 5", keys.LimitText!.Text);
        Assert.True(keys.BuyButton.Owner.ActiveSelf);

        // Nothing is left to pay with: the tap buys nothing.
        stones.OnBuyClicked();
        Assert.False(panel.IsBuying);
        bed.Loop.OnCloseButtonClicked();
        Assert.False(bed.Loop.IsDetail);
    }

    /// <summary>
    /// The number is the expected buy count and also the factor for the gems: a finished video adds
    /// 1 × item_amount, the other two outcomes add 0 × item_amount and leave the balance as it was.
    /// </summary>
    [Theory]
    [InlineData(VideoAdStatus.Finished, 1)]
    [InlineData(VideoAdStatus.Skipped, 0)]
    [InlineData(VideoAdStatus.NotAvailable, 0)]
    public void A_video_good_plays_one_video_at_a_time_and_is_bought_only_for_a_finished_one(VideoAdStatus status, int bought)
    {
        using var bed = new EventsTestbed();
        var panel = OpenHunt(bed);
        var videos = new List<Action<VideoAdStatus>>();
        // Stands in for the player and keeps the callback, so the video stays pending until the
        // test reports a status itself.
        panel.PlayRewardedVideo = (analytics, placement, done) =>
        {
            Assert.Equal(("market", "market"), (analytics, placement));
            videos.Add(done);
        };
        var video = Cell(panel, "Gem");
        var gems = Amount(bed, GameCurrencyId.Gem);

        video.OnBuyClicked();
        video.OnBuyClicked();
        // The second tap asks for no second video, and the purchase does not begin while the video
        // is pending.
        Assert.Single(videos);
        Assert.True(panel.IsVideoPending);
        Assert.False(panel.IsBuying);

        videos[0](status);
        bed.Seconds(1f);
        Assert.False(panel.IsVideoPending);
        Assert.Equal(bought, video.Item!.MarketRewardSessionData.BuyCount);
        Assert.Equal(gems + (bought * video.Item.MarketRewardDefData.item_amount), Amount(bed, GameCurrencyId.Gem));
        Assert.Equal(bought == 1, video.IsBought);
    }

    [Fact]
    public void Binding_the_panel_again_leaves_one_cell_per_good()
    {
        using var bed = new EventsTestbed();
        var panel = OpenHunt(bed);
        var count = panel.Cells.Count;
        // Binds the same event a second time. Cells left over from the first binding would double
        // the count.
        panel.SetData(panel.Event!, bed.Loop!, null);
        bed.Seconds(0.1f);
        Assert.Equal(count, panel.Cells.Count);
        // Destroyed children may still be listed in the container, so they are left out of the
        // count.
        Assert.Equal(count, panel.ContentContainer!.Children.Count(c => !c.IsDestroyed));
    }
}
