namespace QuillMoor.Game;

/// <summary>A pack of an offer: its row and its buy count.</summary>
public sealed class PackData : IPackDataReadOnly
{
    private List<Reward>? _rewards;

    public PackData(PackSessionData record, PackDefData row)
    {
        Record = record;
        DefData = row;
    }

    public PackSessionData Record { get; }

    public int DefId => Record.DefId;

    public PackDefData DefData { get; }

    public int BuyCount => Record.BuyCount;

    /// <summary>A pack row's rewards (level 1), slots 1 to 7, empty slots left out.</summary>
    public static List<Reward> GetRewardsStatic(IRewardsModel rewardsModel, PackDefData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return OfferRows.Rewards(rewardsModel, row.rewards, 1);
    }

    public IReadOnlyList<Reward> GetRewards(IRewardsModel rewardsModel) => _rewards ??= GetRewardsStatic(rewardsModel, DefData);
}
