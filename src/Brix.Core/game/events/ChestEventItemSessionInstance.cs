namespace QuillMoor.Game;

/// <summary>How often one chest was bought.</summary>
public sealed class ChestEventItemSessionInstance
{
    public int DefId { get; set; }

    public int Count { get; set; }
}
