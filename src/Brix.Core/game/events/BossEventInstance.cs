namespace QuillMoor.Game;

/// <summary>A running boss event: ranked by the damage of its fights.</summary>
public sealed class BossEventInstance(BossEventSessionInstance sessionInstance, EventDefData eventDefData, IEventLeaderBoardModel leaderBoardModel)
    : EventInstance(sessionInstance, eventDefData)
{
    public IEventLeaderBoardModel LeaderBoardModel { get; } = leaderBoardModel;

    /// <summary>Whether the event's leaderboard chest was claimed.</summary>
    public bool IsRewardClaimed() => LeaderBoardModel.IsRewardClaimed(EventDefData.def_id);

    public override EventLeaderBoardQuery? GetLeaderBoardGetRequest() => EventLeaderBoardQuery.For(EventDefData.def_id);
}
