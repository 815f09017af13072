namespace QuillMoor.Game;

/// <summary>The "shard_storage" record: one stack per shard definition ever touched, in order of first use.</summary>
public sealed class ShardsSessionData : IValidatedSessionData
{
    public List<ShardSessionData> Shards { get; set; } = new();

    /// <summary>The stacks as earlier versions stored them (def_id to amount); moved into <see cref="Shards"/> when read.</summary>
    public SortedDictionary<int, long>? Stacks { get; set; }

    public void Validate()
    {
        if (Shards is null || Shards.Any(s => s is null || s.Amount < 0))
        {
            throw new InvalidDataException("shard_storage: missing stacks or negative amounts");
        }

        if (Stacks != null)
        {
            foreach (var (defId, amount) in Stacks)
            {
                if (amount < 0)
                {
                    throw new InvalidDataException("shard_storage: negative amount of " + defId);
                }

                if (!Shards.Exists(s => s.DefId == defId))
                {
                    Shards.Add(new ShardSessionData { DefId = defId, Amount = amount });
                }
            }

            Stacks = null;
        }
    }
}
