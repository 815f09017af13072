using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>Filed for every item a market generation adds.</summary>
public sealed class MarketItemAddedEventLog : IEventLog
{
    public int DefId { get; set; }

    public string EventName => "MarketItemAdded";
}
