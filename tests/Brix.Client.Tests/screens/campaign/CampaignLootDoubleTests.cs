/*
 * Covers doubling the claimed loot by a video or by the VIP skip. Opening the popup already pays
 * the loot once; a double only changes the shown amounts, and the closing claim then pays the same
 * loot a second time. The tests replace the popup's ShowVideo with a function that answers at once
 * or keeps the callback, so they decide how and when a video ends. Gold before and after the claim
 * tells whether one or two payments were made.
 */
using Brix.Client.Screens.Campaign;
using Brix.Client.Tests.Screens.Fight;
using QuillMoor.Game;
using QuillMoor.Online.Ads;

namespace Brix.Client.Tests.Screens.Campaign;

[Collection(FightSceneCollection.Name)]
public sealed class CampaignLootDoubleTests
{
    private readonly CampaignDemoHost _demo = new();

    private RewardsComponent Loot => _demo.Root.Owner.GetComponent<RewardsComponent>()!;

    private CampaignLootBehaviour View => Loot.LootView!;

    private long Gold => _demo.Root.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);

    /// <summary>Some gold waits in the loot; it is claimed and the popup opens.</summary>
    private long ClaimGold(long amount)
    {
        _demo.Tick();
        _demo.Model.AddRewards([new Reward(RewardType.Currencies, GameCurrencyId.Gold.Id, amount, 1)]);
        // Taken before the loot click, because that click pays at once. With 100 gold and 40 in
        // the loot, the wallet holds 140 while the popup is open, and a finished double brings it
        // to 180.
        var before = Gold;
        Loot.OnLootClicked();
        Assert.True(View.IsShown);
        return before;
    }

    [Fact]
    public void A_finished_video_doubles_the_shown_amounts_and_the_claim_grants_them_again()
    {
        var before = ClaimGold(40);
        Assert.Equal(before + 40, Gold);
        Assert.Equal(["40"], View.AmountTexts);
        View.ShowVideo = done => done(VideoAdStatus.Finished);
        _demo.Tick();
        _demo.Click(View.DoubleClaimButton.Owner);
        Assert.True(View.IsVideoAdDouble);
        Assert.Equal(["80"], View.AmountTexts);
        Assert.False(View.ClaimButton.Owner.ActiveSelf);
        _demo.Click(View.ClaimAfterDoubleButton.Owner);
        Assert.False(View.IsShown);
        // 40 came when the popup opened and 40 more with this claim. The rewards kept for the
        // second payment must then be gone, or they could be paid again.
        Assert.Equal(before + 80, Gold);
        Assert.Empty(_demo.Model.GetPrevRewards());
    }

    [Fact]
    public void A_finished_video_takes_one_from_the_daily_count_under_the_claim_button()
    {
        var placement = VideoLimitsModel.PlacementType.CampaignLoot;
        var max = _demo.Root.Game.VideoLimitsModel.GetMaxLimit(placement);
        _demo.Tick();
        _demo.Model.AddRewards([new Reward(RewardType.Currencies, GameCurrencyId.Gold.Id, 40, 1)]);
        // The rewards were added straight to the model, so the button is refreshed before it is
        // clicked.
        Loot.RefreshLootButton();
        _demo.Click(Loot.LootButton!.Owner);
        Assert.True(View.IsShown);
        Assert.Equal(max + " / " + max, View.VideoLimitText);

        View.ShowVideo = done => done(VideoAdStatus.Finished);
        _demo.Click(View.DoubleClaimButton.Owner);
        Assert.True(View.ClaimAfterDoubleButton.Owner.ActiveSelf);
        // The count falls when the video finishes, before the claim. With a limit of 5 the text
        // goes from "5 / 5" to "4 / 5".
        Assert.Equal((max - 1) + " / " + max, View.VideoLimitText);

        // Claimed, the count stays spent for the next loot.
        _demo.Click(View.ClaimAfterDoubleButton.Owner);
        _demo.Model.AddRewards([new Reward(RewardType.Currencies, GameCurrencyId.Gold.Id, 40, 1)]);
        Loot.RefreshLootButton();
        _demo.Click(Loot.LootButton!.Owner);
        Assert.True(View.IsShown);
        Assert.Equal((max - 1) + " / " + max, View.VideoLimitText);
    }

    [Theory]
    [InlineData(VideoAdStatus.Skipped)]
    [InlineData(VideoAdStatus.Failed)]
    [InlineData(VideoAdStatus.NotAvailable)]
    public void A_video_that_does_not_finish_leaves_the_claim_single(VideoAdStatus status)
    {
        var before = ClaimGold(40);
        View.ShowVideo = done => done(status);
        View.OnDoubleRewardsClicked();
        Assert.False(View.IsVideoAdDouble);
        Assert.Equal("The video did not finish", View.DoubleCaption);
        var caption = View.DoubleClaimButton.Owner.Find("Caption")!.GetComponent<Brix.Engine.Ui.Label>()!;
        var rect = caption.RectTransform.LocalRect;
        // The failure text must fit inside the button's caption area. The lower bound of 1 rules
        // out a caption that was laid out with no size.
        Assert.InRange(caption.Layout.Width, 1, rect.Width);
        Assert.InRange(caption.Layout.Height, 1, rect.Height);
        // The double button stays available after a failed video, and the plain claim adds nothing
        // to the 40 paid at opening.
        Assert.True(View.DoubleClaimButton.Owner.ActiveSelf);
        View.OnClaimClicked();
        Assert.Equal(before + 40, Gold);
    }

    /// <summary>
    /// The cases are an untouched count, one use, and 100 uses, which Math.Min cuts to the daily
    /// limit so the count is used up. With a limit of 5 they leave 5, 4 and 0.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(100)]
    public void A_vip_who_skips_videos_sees_only_the_badge_button_which_doubles_until_todays_count_is_used(int videosWatched)
    {
        var game = _demo.Root.Game;
        // Gives the player the level at which skipping videos unlocks. This comes before the claim
        // because the popup chooses its buttons when it opens.
        game.VIPModelFull.DefId = VipLevels.GetVIPDefData(game, game.VIPModelFull.SkipUnlockLevel)!.def_id;
        var placement = VideoLimitsModel.PlacementType.CampaignLoot;
        var max = game.VideoLimitsModel.GetMaxLimit(placement);
        for (var i = 0; i < Math.Min(videosWatched, max); i++)
        {
            game.VideoLimitsModel.AddToLimit(placement);
        }

        var before = ClaimGold(40);
        var vip = View.VipAdSkipButton;
        var left = max - Math.Min(videosWatched, max);
        Assert.True(game.VIPModel.HasSkip);
        Assert.True(View.VipDoubleButton.Owner.ActiveSelf);
        Assert.False(View.DoubleClaimButton.Owner.ActiveSelf);
        Assert.Equal("VIP " + game.VIPModelFull.CurrentLevel, vip.VipBadgeText!.Text);
        Assert.True(vip.LimitCounterWidget!.Owner.ActiveSelf);
        Assert.Equal(left + "/" + max, vip.LimitCounterWidget.LimitText!.Text);
        Assert.False(View.VideoAdLimitComponent.ActiveSelf);
        Assert.Equal(left < 1, vip.IsLocked);
        Assert.False(View.ClaimButton.Owner.ActiveSelf);

        _demo.Tick();
        _demo.Click(View.VipDoubleButton.Owner);
        // With nothing left the click changes no amount, and the wallet keeps the single payment;
        // otherwise the skip doubles without a video and the claim pays the second 40.
        if (left < 1)
        {
            // Out of today's count the locked button says so and doubles nothing; the loot claimed before it opened stays.
            Assert.Equal("Limit reached", vip.Text!.Text);
            Assert.False(View.IsVideoAdDouble);
            Assert.Equal(["40"], View.AmountTexts);
            Assert.False(View.ClaimButton.Owner.ActiveInHierarchy);
            Assert.Equal(before + 40, Gold);
            Assert.True(View.IsShown);
        }
        else
        {
            Assert.True(View.IsVideoAdDouble);
            Assert.Equal(["80"], View.AmountTexts);
            _demo.Click(View.ClaimAfterDoubleButton.Owner);
            Assert.Equal(before + 80, Gold);
            Assert.False(View.IsShown);
        }
    }

    [Fact]
    public void Claim_is_ignored_while_the_video_plays_and_double_after_the_claim()
    {
        var before = ClaimGold(40);
        Action<VideoAdStatus>? pending = null;
        // The callback is kept and not called, which holds the popup in the state of a video still
        // playing until the test invokes it.
        View.ShowVideo = done => pending = done;
        View.OnDoubleRewardsClicked();
        // This claim must be ignored; if it closed the popup, the double earned by the running
        // video would be lost.
        View.OnClaimClicked();
        Assert.True(View.IsShown);
        pending!(VideoAdStatus.Finished);
        View.OnClaimClicked();
        Assert.Equal(before + 80, Gold);

        // After a single claim the double does nothing.
        var second = ClaimGold(10);
        View.OnClaimClicked();
        View.ShowVideo = done => done(VideoAdStatus.Finished);
        View.OnDoubleRewardsClicked();
        // Only the 10 paid at opening arrives. A double accepted after the claim would make it 20.
        Assert.Equal(second + 10, Gold);
    }
}
