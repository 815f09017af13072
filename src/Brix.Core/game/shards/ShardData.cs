namespace QuillMoor.Game;

/// <summary>A shard stack: its row, its stored record (none for a transient view) and the stars it shows.</summary>
public sealed class ShardData : IShardDataReadOnly
{
    public ShardDefData? Definition { get; set; }

    public ShardSessionData? Session { get; private set; }

    public int PresentationStars { get; set; }

    public long GetAmount() => Session?.Amount ?? 0;

    public bool IsEmpty => Definition == null || Definition.def_id == 0;

    public string? DefId => Definition?.id_shard;

#pragma warning disable IDE1006 // the name as the rows spell it
    public int def_id => Definition?.def_id ?? 0;
#pragma warning restore IDE1006

    public string PresentationTargetId => Definition?.target_id ?? string.Empty;

    public string Sprite => Definition?.sprite ?? string.Empty;

    public string Description => Definition?.description ?? string.Empty;

    public string PresentationElement => Definition?.element ?? string.Empty;

    public string PresentationProfession => Definition?.profession ?? string.Empty;

    public long SummonAmount => Definition?.amount ?? 0;

    public ShardType ShardType => EnumText.Parse<ShardType>(Definition?.type, "Shards.type");

    public string Name => Definition?.name ?? string.Empty;

    public void SetSessionData(ShardSessionData? session) => Session = session;

    /// <summary>Writes the held amount directly: display slots use it on display copies.</summary>
    public void SetAmount(long amount)
    {
        Session ??= new ShardSessionData { DefId = def_id };
        Session.Amount = amount;
    }

    /// <summary>The price of one sold shard; none when the row pays nothing.</summary>
    public List<Reward> GetSellRewards(IRewardsModel rewardsModel)
    {
        if (Definition == null || Definition.sell_price_amount < 1)
        {
            return new List<Reward>();
        }

        return new List<Reward> { new(RewardType.Currencies, rewardsModel.GetRewardDefId(RewardType.Currencies, Definition.sell_price_type), Definition.sell_price_amount) };
    }
}
