namespace QuillMoor.Game;

/// <summary>Holds the "shard_storage" record and makes its stored changes.</summary>
public sealed class ShardsSessionModel : SessionModel<ShardsSessionData>
{
    public ShardSessionData? GetShardSessionData(int defId, bool create)
    {
        var record = _sessionData.Shards.Find(s => s.DefId == defId);
        return record ?? (create ? CreateItemDBData(defId) : null);
    }

    public ShardSessionData CreateItemDBData(int defId)
    {
        var record = new ShardSessionData { DefId = defId };
        _sessionData.Shards.Add(record);
        return record;
    }

    public long GetShardAmount(int defId) => _sessionData.Shards.Find(s => s.DefId == defId)?.Amount ?? 0;

    /// <summary>Adds a signed amount; a removal larger than the stack leaves it unchanged.</summary>
    public ShardSessionData AddAmount(int defId, long amount)
    {
        var record = GetShardSessionData(defId, true)!;
        if (amount < 0 && record.Amount < -amount)
        {
            return record;
        }

        record.Amount = checked(record.Amount + amount);
        return record;
    }
}
