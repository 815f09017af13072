namespace QuillMoor.Game;

/// <summary>One pack of an offer as the screens read it.</summary>
public interface IPackDataReadOnly
{
    int DefId { get; }

    PackDefData DefData { get; }

    int BuyCount { get; }

    /// <summary>The pack's rewards, built once and kept.</summary>
    IReadOnlyList<Reward> GetRewards(IRewardsModel rewardsModel);
}
