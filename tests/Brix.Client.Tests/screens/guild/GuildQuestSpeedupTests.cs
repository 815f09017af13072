/*
 * Drives the speed-up popup on a guild testbed and reads back its buttons and the reports it
 * makes. Open puts the popup up with a chosen gem price and a callback that adds to a list, so the
 * tests judge a speed-up by what lands in that list. One test goes through the price boundary with
 * the free and price buttons. The other replaces ShowVideo to decide how a video ends, then spends
 * the daily limit and opens the popup a second time.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;
using QuillMoor.Online.Ads;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>The speed-up popup: which buttons a price shows, the daily video limit, a video that did not finish, and one speed-up at most.</summary>
[Collection(ScreensCollection.Name)]
public sealed class GuildQuestSpeedupTests
{
    /// <summary>
    /// Returns the live popup with a list that starts empty and gains one entry per callback. The
    /// list is filled after this method returns, so callers read it once they have clicked.
    /// </summary>
    private static (GuildQuestSpeedupBehaviour Popup, List<(int Quest, bool Video, DateTime At)> Calls) Open(GuildTestbed bed, long price)
    {
        var calls = new List<(int, bool, DateTime)>();
        var at = bed.Game.CurrentTickDateTime;
        bed.City.Context.PopupModel.OpenPopup(Popup.GuildQuestSpeedup, new GuildQuestSpeedupBehaviour.OpenProperties
        {
            QuestId = 7,
            QuestDefId = 1,
            Price = Price.GetGemPrice(price),
            SpeedUpAt = at,
            VideoLimitPlacementType = VideoLimitsModel.PlacementType.QuestSpeedup,
            OnSpeedupActivated = (q, v, t) => calls.Add((q, v, t)),
        });
        bed.City.Seconds(1.5f);
        var popup = bed.Popup<GuildQuestSpeedupBehaviour>(Popup.GuildQuestSpeedup);
        Assert.True(popup.IsActive);
        return (popup, calls);
    }

    /// <summary>
    /// Prices 0 and 1 stand on the two sides of the boundary: 0 gives the free button alone, 1
    /// already gives price and video. The 500 gems added below cover the dearest case, 170.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(170, false)]
    public async Task A_price_below_one_gem_shows_only_the_free_button_and_any_other_the_price_and_the_video(long price, bool free)
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.Game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gem, 500);
        var (popup, calls) = Open(bed, price);
        Assert.Equal((free, !free, !free), (popup.FreeButton!.Owner.ActiveSelf, popup.PriceButton!.Owner.ActiveSelf, popup.AdButton!.Owner.ActiveSelf));
        bed.City.Click((free ? popup.FreeButton : popup.PriceButton).Owner);
        var call = Assert.Single(calls);
        // The false half matters: neither the free nor the paid way may be reported as a video.
        Assert.Equal((7, false), (call.Quest, call.Video));
        bed.City.Seconds(1);
        Assert.False(popup.IsActive);
    }

    [Fact]
    public async Task A_video_that_did_not_finish_keeps_the_popup_and_a_used_up_daily_limit_locks_the_video_button()
    {
        using var bed = await GuildTestbed.StartAsync();
        var (popup, calls) = Open(bed, 100);
        Assert.False(popup.AdButton!.IsLocked);
        var views = bed.Game.VideoLimitsModel.GetRemainingLimit(VideoLimitsModel.PlacementType.QuestSpeedup);
        Assert.Equal(views + "/" + bed.Game.VideoLimitsModel.GetMaxLimit(VideoLimitsModel.PlacementType.QuestSpeedup), popup.AdButton.LimitCounterWidget!.LimitText!.Text);
        // The stub answers within the click itself, so the popup's reaction can be checked without
        // letting time pass.
        popup.ShowVideo = (_, _, done) => done(VideoAdStatus.Skipped);
        bed.City.Click(popup.AdButton.Owner);
        Assert.Empty(calls);
        Assert.True(popup.IsActive);
        Assert.True(popup.IsInteractable);

        popup.ShowVideo = (_, _, done) => done(VideoAdStatus.Finished);
        bed.City.Seconds(1);
        bed.City.Click(popup.AdButton.Owner);
        var call = Assert.Single(calls);
        Assert.True(call.Video);

        // The callback went: a late result cannot speed the quest up again.
        popup.OnRewardedVideoFinished(VideoAdStatus.Finished);
        Assert.Single(calls);

        var limits = bed.Game.VideoLimitsModel;
        Assert.True(limits.HasDailyLimit(VideoLimitsModel.PlacementType.QuestSpeedup));
        // Ends only because AddToLimit lowers the remaining count: with 2 views left the body runs
        // twice and the counter then reads 0.
        while (limits.GetRemainingLimit(VideoLimitsModel.PlacementType.QuestSpeedup) > 0)
        {
            limits.AddToLimit(VideoLimitsModel.PlacementType.QuestSpeedup);
        }

        bed.City.Seconds(1);
        // The limit is read when the popup opens afresh, so the lock is checked on this second
        // popup and not on the first.
        var (again, _) = Open(bed, 100);
        var max = limits.GetMaxLimit(VideoLimitsModel.PlacementType.QuestSpeedup);
        Assert.True(again.AdButton!.IsLockedBy(LockType.LimitReached));
        Assert.Equal("0/" + max, again.AdButton.LimitCounterWidget!.LimitText!.Text);
    }
}
