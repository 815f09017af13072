using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>What the shard screens read of the player's shards.</summary>
public interface IShardModel
{
    IReadOnlyList<IShardDataReadOnly> PlayerShardsReadOnly { get; }

    ShardData GetShardById(int defId);

    long GetShardAmount(int defId);

    ShardData CreateNewShardData(int defId, long amount);

    string GetShardTitle(IShardDataReadOnly shard, ILocalization localization);
}
