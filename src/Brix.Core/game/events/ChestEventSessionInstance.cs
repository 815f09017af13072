namespace QuillMoor.Game;

/// <summary>A chest event's record: its chests in the order they were offered.</summary>
public sealed class ChestEventSessionInstance : EventSessionInstance
{
    public List<ChestEventItemSessionInstance> Items { get; set; } = new();
}
