namespace QuillMoor.Game;

/// <summary>A chest event with its chests in the order they were offered.</summary>
public interface IChestEventInstanceReadOnly : IEventInstanceReadOnly
{
    IReadOnlyList<IChestEventItemReadOnly> ItemsReadOnly { get; }
}
