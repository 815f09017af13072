namespace QuillMoor.Game;

/// <summary>One stored stack: a "Shards" def_id and the shards held.</summary>
public sealed class ShardSessionData
{
    public int DefId { get; set; }

    public long Amount { get; set; }
}
