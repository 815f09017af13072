using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "VideoLimits".</summary>
public class VideoLimitDefData : Definition
{
    [PrimaryKey] public int def_id;
    public int max_count;
}
