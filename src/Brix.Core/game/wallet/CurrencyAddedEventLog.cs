/*
 * Log entry for a gain; CurrencyModel files it with a positive amount.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class CurrencyAddedEventLog : IEventLog
{
    public int DefId { get; set; }

    public long Amount { get; set; }

    public string EventName => "CurrencyAdded";
}
