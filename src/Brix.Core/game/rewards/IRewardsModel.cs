using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>What definition rows and screens need of the rewards model (also the sheets' parse dependency).</summary>
public interface IRewardsModel : IDefDependency
{
    SpriteSourceData GetRewardIcon(Reward reward);

    int GetRewardDefId(RewardType type, string itemId);
}
