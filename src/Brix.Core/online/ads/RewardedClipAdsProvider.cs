namespace QuillMoor.Online.Ads;

/// <summary>
/// The desktop's rewarded videos: the game plays its own clip and the provider reports it as a network would,
/// Requested, then Started and Finished or Skipped, or Failed when the clip cannot be shown.
/// </summary>
public sealed class RewardedClipAdsProvider(IRewardedClipPlayer player, TimeProvider clock, TimeSpan requestTimeout)
    : AdsProviderBase(clock, requestTimeout)
{
    private int _show;

    protected override void Show(string adPlacementId)
    {
        Emit(VideoAdStatus.Requested);
        var show = ++_show;
        var started = player.Play(adPlacementId, watched =>
        {
            // A clip that reports after its request already ended (timed out) reaches nobody.
            if (show == _show && HasOpenRequest)
            {
                Emit(watched ? VideoAdStatus.Finished : VideoAdStatus.Skipped);
            }
        });
        Emit(started ? VideoAdStatus.Started : VideoAdStatus.Failed);
    }
}
