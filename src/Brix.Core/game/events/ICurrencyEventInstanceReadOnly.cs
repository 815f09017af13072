namespace QuillMoor.Game;

/// <summary>A currency event with its objectives in the order they were offered.</summary>
public interface ICurrencyEventInstanceReadOnly : IEventInstanceReadOnly
{
    IReadOnlyList<ICurrencyEventItemReadOnly> ItemsReadOnly { get; }
}
