namespace QuillMoor.Game;

/// <summary>One stored item stack.</summary>
public sealed class ItemSessionData
{
    public int DefId { get; set; }

    public long Amount { get; set; }
}
