/*
 * Runs a rewarded video request from start to end for the providers derived from it.
 * PlayRewardedVideo keeps the callback and calls Show, which reports progress through Emit. Tick
 * then empties the queue, raises VideoAdEvent for each status and hands an ending status to the
 * callback.
 */
namespace QuillMoor.Online.Ads;

/// <summary>
/// One open request at a time; statuses are queued and handed out once per frame. A request whose video never
/// ends would block every later one, so after <see cref="RequestTimeout"/> it ends as not available.
/// </summary>
public abstract class AdsProviderBase : IAdsProvider
{
    private readonly List<VideoAdStatus> _queue = new();
    private readonly TimeProvider _clock;
    private OnRewardedVideoFinished? _callback;
    private string _placement = "";
    private DateTimeOffset _openedAt;

    protected AdsProviderBase(TimeProvider clock, TimeSpan requestTimeout)
    {
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(requestTimeout, TimeSpan.Zero);
        _clock = clock;
        RequestTimeout = requestTimeout;
    }

    public event EventHandler<VideoAdEventArgs>? VideoAdEvent;

    public TimeSpan RequestTimeout { get; }
    public bool HasOpenRequest => _callback != null;

    public virtual bool CanShowVideos => true;

    public void PlayRewardedVideo(OnRewardedVideoFinished callback, string dwhPlacementId, string adPlacementId)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (_callback != null)
        {
            // A request made while another is open is dropped, and its callback is not called.
            return;
        }

        // Set before Show, because a provider may emit or check HasOpenRequest while Show is still
        // running.
        _callback = callback;
        _placement = dwhPlacementId ?? "";
        _openedAt = _clock.GetUtcNow();
        Show(adPlacementId ?? "");
    }

    public void Tick()
    {
        // Waits for an empty queue, so a result already reported wins over the timeout. With a 30
        // second limit, a tick at 29 seconds leaves the request open and one at 30 ends it.
        if (_callback != null && _queue.Count == 0 && _clock.GetUtcNow() - _openedAt >= RequestTimeout)
        {
            Emit(VideoAdStatus.NotAvailable);
        }

        if (_queue.Count == 0)
        {
            return;
        }

        // Handlers may open a new request that emits at once; copying and clearing first keeps the
        // loop intact and leaves those statuses for the next Tick.
        var snapshot = _queue.ToArray();
        _queue.Clear();
        foreach (var status in snapshot)
        {
            VideoAdEvent?.Invoke(this, new VideoAdEventArgs(status, _placement));
            if (Ends(status) && _callback is { } callback)
            {
                // Cleared before the call, so the callback can open the next request itself and
                // cannot run twice.
                _callback = null;
                callback(status);
            }
        }
    }

    /// <summary>
    /// Unknown, Requested and Started leave the request open.
    /// </summary>
    public static bool Ends(VideoAdStatus status) =>
        status is VideoAdStatus.Finished or VideoAdStatus.Skipped or VideoAdStatus.Failed or VideoAdStatus.NotAvailable;

    protected abstract void Show(string adPlacementId);

    protected void Emit(VideoAdStatus status) => _queue.Add(status);
}
