namespace QuillMoor.Online;

/// <summary>A badge of an arena segment.</summary>
public sealed class SegmentBadge
{
    public bool Seen { get; set; }
    public bool IsWinner { get; set; }
    public bool IsNew { get; set; }
    public int OpponentId { get; set; }
}
