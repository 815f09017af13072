using QuillMoor.Game;

namespace QuillMoor.Online.DailyRewards;

/// <summary>The player's login calendar as the backend keeps it: the generated, unclaimed days and the day it generates next.</summary>
public sealed class DailyRewardsRefreshData : ICommandData
{
    public List<DailyRewardGenerated>? Generated { get; set; }

    public int NextDefinitionId { get; set; }

    public int NextInstantiatedRewardsGroup { get; set; }
}
