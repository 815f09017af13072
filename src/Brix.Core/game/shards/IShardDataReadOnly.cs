namespace QuillMoor.Game;

/// <summary>A shard stack as the screens read it: a stored stack or a display copy.</summary>
public interface IShardDataReadOnly
{
    long GetAmount();

    bool IsEmpty { get; }

    string? DefId { get; }

#pragma warning disable IDE1006 // the name as the rows spell it
    int def_id { get; }
#pragma warning restore IDE1006

    string PresentationTargetId { get; }

    string Sprite { get; }

    string Description { get; }

    string PresentationElement { get; }

    string PresentationProfession { get; }

    int PresentationStars { get; }

    long SummonAmount { get; }

    ShardType ShardType { get; }

    string Name { get; }

    List<Reward> GetSellRewards(IRewardsModel rewardsModel);
}
