/*
 * Names the shard and hero count; each hero costs the row's amount in shards.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class SummonFromShardCommandInputData : ICommandInputData
{
    public int ShardDefId { get; set; }

    /// <summary>Heroes to summon.</summary>
    public int Amount { get; set; }

    public string GetCommandName() => "shard:summon";
}
