/*
 * Drives two ads providers through their request cycle on a hand-moved StepClock. A request starts
 * with PlayRewardedVideo, and its end reaches the caller's callback in a later Tick, while
 * VideoAdEvent also reports the steps between. Only one request can be open at a time, so both
 * tests also check that an ended request frees the provider.
 */
using QuillMoor.Online.Ads;

namespace Brix.Online.Tests.Ads;

public sealed class AdsProviderTests
{
    /// <summary>A network that starts a video and never reports its end.</summary>
    private sealed class SilentNetwork(TimeProvider clock) : AdsProviderBase(clock, TimeSpan.FromSeconds(30))
    {
        protected override void Show(string adPlacementId)
        {
            Emit(VideoAdStatus.Requested);
            // No ending status follows, so only the timeout can close the request.
            Emit(VideoAdStatus.Started);
        }
    }

    [Fact]
    public void The_desktop_answers_not_available_on_the_next_frame_and_ignores_a_second_request_meanwhile()
    {
        var ads = new DesktopAdsProvider(new StepClock(), DesktopAdsProvider.DefaultRequestTimeout);
        var events = new List<(VideoAdStatus, string)>();
        ads.VideoAdEvent += (_, e) => events.Add((e.Status, e.Placement));
        var ended = new List<VideoAdStatus>();
        var second = new List<VideoAdStatus>();
        ads.PlayRewardedVideo(ended.Add, "campaign_claim_double", "double_loot");
        // Made while the first request is open: it is dropped, not queued, so its callback stays
        // silent after later ticks too.
        ads.PlayRewardedVideo(second.Add, "market", "market");
        Assert.Empty(ended);

        ads.Tick();
        Assert.Equal(new[] { (VideoAdStatus.Requested, "campaign_claim_double"), (VideoAdStatus.NotAvailable, "campaign_claim_double") }, events);
        Assert.Equal(new[] { VideoAdStatus.NotAvailable }, ended);
        Assert.False(ads.HasOpenRequest);
        ads.Tick();
        Assert.Empty(second);

        ads.PlayRewardedVideo(second.Add, "market", "market");
        ads.Tick();
        Assert.Equal(new[] { VideoAdStatus.NotAvailable }, second);
    }

    [Fact]
    public void A_request_that_never_ends_times_out_as_not_available_and_frees_the_provider()
    {
        var clock = new StepClock();
        var ads = new SilentNetwork(clock);
        var ended = new List<VideoAdStatus>();
        ads.PlayRewardedVideo(ended.Add, "tower_boost", "tower_boost");
        ads.Tick();
        clock.Now += TimeSpan.FromSeconds(29);
        ads.Tick();
        Assert.Empty(ended);
        Assert.True(ads.HasOpenRequest);

        // 29 s was too early; at exactly 30 s the limit counts as reached.
        clock.Now += TimeSpan.FromSeconds(1);
        ads.Tick();
        Assert.Equal(new[] { VideoAdStatus.NotAvailable }, ended);
        Assert.False(ads.HasOpenRequest);
    }
}
