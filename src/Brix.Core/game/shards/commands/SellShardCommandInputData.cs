/*
 * Names the stack and count to sell; SellShardCommand refuses counts below 1.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class SellShardCommandInputData : ICommandInputData
{
    public int ShardDefId { get; set; }

    /// <summary>Shards to sell.</summary>
    public long Amount { get; set; }

    public string GetCommandName() => "shard:sell";
}
