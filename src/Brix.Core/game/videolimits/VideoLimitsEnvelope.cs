/*
 * Ties the video counts to their storage key, "video_limit".
 */
namespace QuillMoor.Game;

public sealed class VideoLimitsEnvelope : ModelEnvelope<VideoLimitsSessionData>
{
    public const string Id = "video_limit";

    public override string Key => Id;
}
