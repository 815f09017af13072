namespace QuillMoor.Game;

/// <summary>The counted videos under "video_limit"; a plain array on the wire.</summary>
public sealed class VideoLimitsSessionData : List<VideoLimitSessionData>, IValidatedSessionData
{
    public void Validate()
    {
        foreach (var record in this)
        {
            if (record is null || record.DayCount < 0)
            {
                throw new InvalidDataException("video_limit: missing record or negative count");
            }
        }
    }
}
