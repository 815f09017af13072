namespace QuillMoor.Game;

/// <summary>A currency event's record: its objectives in the order they were offered.</summary>
public sealed class CurrencyEventSessionInstance : EventSessionInstance
{
    public List<CurrencyEventItemSessionInstance> Items { get; set; } = new();
}
