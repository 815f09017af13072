using QuillMoor.Common;
using QuillMoor.Online.Ads;

namespace Brix.Client.Screens.Framework;

/// <summary>The screens' way to the presentation's rewarded videos.</summary>
public static class RewardedVideos
{
    /// <summary>The running presentation's provider; null before the presentation starts or where none runs.</summary>
    public static IAdsProvider? Provider => QuillEngineBehavior<PresentationContext>.Context?.AdsProvider;

    /// <summary>Whether the build shows videos at all; false means every video button shows why not.</summary>
    public static bool CanShowVideos => Provider?.CanShowVideos == true;

    /// <summary>Plays a video for the placements and reports how it ended; with no provider it is not available.</summary>
    public static void Play(string dwhPlacementId, string adPlacementId, Action<VideoAdStatus> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (Provider is { } provider)
        {
            provider.PlayRewardedVideo(status => done(status), dwhPlacementId, adPlacementId);
        }
        else
        {
            done(VideoAdStatus.NotAvailable);
        }
    }
}
