namespace QuillMoor.Game;

/// <summary>The player's event scores and the reward bands by rank, read-only.</summary>
public interface IEventLeaderBoardModel
{
    TowerEventRewardsDefData? GetRewardsDefinition(int rank, string eventId);

    List<Reward> GetRewardsForRank(int rank, string eventId);

    bool IsRewardClaimed(int eventId);

    long GetCurrentValue(int eventId);
}
