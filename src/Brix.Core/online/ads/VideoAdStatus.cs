namespace QuillMoor.Online.Ads;

public enum VideoAdStatus
{
    Unknown = 0,
    Requested = 1,
    Started = 2,
    Finished = 3,
    Skipped = 4,
    Failed = 5,
    NotAvailable = 6,
}

public delegate void OnRewardedVideoFinished(VideoAdStatus status);

public sealed class VideoAdEventArgs(VideoAdStatus status, string placement) : EventArgs
{
    public VideoAdStatus Status { get; } = status;
    public string Placement { get; } = placement;
}

public interface IAdsProvider
{
    event EventHandler<VideoAdEventArgs>? VideoAdEvent;

    /// <param name="dwhPlacementId">The place in the game, for analytics.</param>
    /// <param name="adPlacementId">The ad network's placement.</param>
    void PlayRewardedVideo(OnRewardedVideoFinished callback, string dwhPlacementId, string adPlacementId);

    /// <summary>False when this build shows no videos at all: every request would end not available.</summary>
    bool CanShowVideos { get; }

    /// <summary>Handles the statuses queued since the last frame; callers are reached only from here.</summary>
    void Tick();
}
