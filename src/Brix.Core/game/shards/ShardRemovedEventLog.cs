/*
 * Log entry that ShardModel.AddAmount writes for amounts not above zero, sign flipped.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class ShardRemovedEventLog : IEventLog
{
    public int DefId { get; set; }

    /// <summary>The amount removed, positive.</summary>
    public long Amount { get; set; }

    public string EventName => "ShardRemoved";
}
