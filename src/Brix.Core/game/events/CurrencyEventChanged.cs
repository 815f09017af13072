using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>An objective's count or claim changed (game aggregator).</summary>
public sealed class CurrencyEventChanged : IEvent
{
    public required ICurrencyEventItemReadOnly CurrencyEventItemReadOnly { get; init; }
}
