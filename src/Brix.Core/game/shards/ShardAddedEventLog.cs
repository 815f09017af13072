/*
 * Log entry that ShardModel.AddAmount writes for an amount above zero.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class ShardAddedEventLog : IEventLog
{
    public int DefId { get; set; }

    public long Amount { get; set; }

    public string EventName => "ShardAdded";
}
