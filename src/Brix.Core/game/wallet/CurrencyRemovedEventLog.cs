using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Amount is the amount taken away, as a non-negative number.</summary>
public sealed class CurrencyRemovedEventLog : IEventLog
{
    public int DefId { get; set; }

    public long Amount { get; set; }

    public string EventName => "CurrencyRemoved";
}
