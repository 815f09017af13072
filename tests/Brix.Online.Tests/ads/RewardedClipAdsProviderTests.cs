/*
 * Checks how RewardedClipAdsProvider turns a clip player's two answers, the result of Play and the
 * later closed callback, into ad statuses. HandClip keeps that callback so that a test decides
 * when and how the clip closes. Statuses go to VideoAdEvent, while the caller's own callback gets
 * the ending one alone, during a Tick. A callback from a request that has already ended must have
 * no effect, which the timeout test checks by closing an old clip late.
 */
using QuillMoor.Online.Ads;

namespace Brix.Online.Tests.Ads;

public sealed class RewardedClipAdsProviderTests
{
    /// <summary>A clip the test closes by hand; it cannot play while <see cref="Showable"/> is off.</summary>
    private sealed class HandClip : IRewardedClipPlayer
    {
        public bool Showable { get; set; } = true;
        public Action<bool>? Closed { get; private set; }
        public string? Placement { get; private set; }

        /// <summary>
        /// False means the clip never started, and closed is then not kept; each played clip
        /// overwrites the callback of the one before.
        /// </summary>
        public bool Play(string adPlacementId, Action<bool> closed)
        {
            if (!Showable)
            {
                return false;
            }

            (Placement, Closed) = (adPlacementId, closed);
            return true;
        }
    }

    private static (RewardedClipAdsProvider Ads, List<(VideoAdStatus, string)> Events) Make(HandClip clip, StepClock clock)
    {
        var ads = new RewardedClipAdsProvider(clip, clock, TimeSpan.FromMinutes(3));
        var events = new List<(VideoAdStatus, string)>();
        ads.VideoAdEvent += (_, e) => events.Add((e.Status, e.Placement));
        return (ads, events);
    }

    [Theory]
    [InlineData(true, VideoAdStatus.Finished)]
    [InlineData(false, VideoAdStatus.Skipped)]
    public void A_clip_reports_requested_started_then_how_it_closed_and_the_caller_hears_only_the_end(bool watched, VideoAdStatus end)
    {
        var clip = new HandClip();
        var (ads, events) = Make(clip, new StepClock());
        var ended = new List<VideoAdStatus>();
        ads.PlayRewardedVideo(ended.Add, "campaign_claim_double", "double_loot");
        ads.Tick();
        // The two names part here: the clip gets the third argument, the events carry the second.
        Assert.Equal("double_loot", clip.Placement);
        Assert.Equal(new[] { (VideoAdStatus.Requested, "campaign_claim_double"), (VideoAdStatus.Started, "campaign_claim_double") }, events);
        Assert.Empty(ended);

        // Closing reaches the caller on the next frame, never from inside the clip's own call.
        clip.Closed!(watched);
        Assert.Empty(ended);
        ads.Tick();
        Assert.Equal((end, "campaign_claim_double"), events[^1]);
        Assert.Equal(new[] { end }, ended);
        Assert.False(ads.HasOpenRequest);
        Assert.True(ads.CanShowVideos);
    }

    [Fact]
    public void A_clip_that_cannot_be_shown_fails_and_frees_the_provider()
    {
        var clip = new HandClip { Showable = false };
        var (ads, events) = Make(clip, new StepClock());
        var ended = new List<VideoAdStatus>();
        ads.PlayRewardedVideo(ended.Add, "market", "market");
        ads.Tick();
        // Started is missing, since Play returned false.
        Assert.Equal(new[] { VideoAdStatus.Requested, VideoAdStatus.Failed }, events.Select(e => e.Item1));
        Assert.Equal(new[] { VideoAdStatus.Failed }, ended);
        Assert.False(ads.HasOpenRequest);
    }

    [Fact]
    public void A_clip_closing_after_its_request_timed_out_reaches_neither_that_caller_nor_the_next()
    {
        var clock = new StepClock();
        var clip = new HandClip();
        var (ads, _) = Make(clip, clock);
        var first = new List<VideoAdStatus>();
        ads.PlayRewardedVideo(first.Add, "tower_boost", "tower_boost");
        ads.Tick();
        // Kept aside because the second clip replaces Closed in HandClip.
        var stale = clip.Closed!;
        clock.Now += TimeSpan.FromMinutes(3);
        ads.Tick();
        Assert.Equal(new[] { VideoAdStatus.NotAvailable }, first);

        var second = new List<VideoAdStatus>();
        ads.PlayRewardedVideo(second.Add, "market", "market");
        ads.Tick();
        // The second request is open now; taking this call as its end would report a video as
        // Finished that is still running.
        stale(true);
        ads.Tick();
        Assert.Empty(second);
        Assert.Equal(new[] { VideoAdStatus.NotAvailable }, first);
        // The second clip's own callback still works, so ignoring the stale one did not block it.
        clip.Closed!(false);
        ads.Tick();
        Assert.Equal(new[] { VideoAdStatus.Skipped }, second);
    }

    [Fact]
    public void Videos_turned_off_say_so_before_any_request()
    {
        var ads = new DesktopAdsProvider(new StepClock(), DesktopAdsProvider.DefaultRequestTimeout);
        Assert.False(ads.CanShowVideos);
    }
}
