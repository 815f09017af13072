namespace QuillMoor.Online;

/// <summary>The analytics record of "video_ad": how a rewarded video went, and where in the game.</summary>
public sealed class VideoAdTrackData : TrackData
{
    public const string EventType = "video_ad";

    public string? Action { get; set; }
    public string? Placement { get; set; }
}
