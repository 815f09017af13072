namespace QuillMoor.Online;

/// <summary>The player's segment: the division it belongs to (0 means none).</summary>
public sealed class ArenaSegment
{
    public int DivisionDefId { get; set; }
}
