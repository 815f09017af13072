using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "VideoLimits".</summary>
public partial class VideoLimitDefData : Definition
{
    [PrimaryKey] public int def_id;

    /// <summary>Videos per day; -1, or 999999 and more, mean no limit.</summary>
    public int max_count;
}
