namespace QuillMoor.Game;

/// <summary>A running global boss event: one boss for all players, ranked by each player's damage.</summary>
public sealed class GlobalBossEventInstance(GlobalBossEventSessionInstance sessionInstance, EventDefData eventDefData, IEventLeaderBoardModel leaderBoardModel)
    : EventInstance(sessionInstance, eventDefData)
{
    public IEventLeaderBoardModel LeaderBoardModel { get; } = leaderBoardModel;

    public bool IsRewardClaimed() => LeaderBoardModel.IsRewardClaimed(EventDefData.def_id);

    public override EventLeaderBoardQuery? GetLeaderBoardGetRequest() => EventLeaderBoardQuery.For(EventDefData.def_id);
}
