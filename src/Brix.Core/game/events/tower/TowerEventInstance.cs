namespace QuillMoor.Game;

/// <summary>
/// A running tower event: ranked by the highest floor won, its final chest claimable from the end of the playable
/// window to the end of the event.
/// </summary>
public sealed class TowerEventInstance : EventInstance
{
    private readonly GameContext _context;

    public TowerEventInstance(TowerEventSessionInstance sessionInstance, EventDefData eventDefData, IEventLeaderBoardModel leaderBoardModel, GameContext context, int towerDefId)
        : base(sessionInstance, eventDefData)
    {
        LeaderBoardModel = leaderBoardModel;
        _context = context;
        TowerDefId = towerDefId;
    }

    public IEventLeaderBoardModel LeaderBoardModel { get; }

    /// <summary>The event tower's def_id.</summary>
    public int TowerDefId { get; }

    public bool CanBeRewarded()
    {
        var now = _context.CurrentTickDateTime;
        return LeaderBoardModel.GetCurrentValue(EventDefData.def_id) > 0 && now > AvailableEndTime && now <= EndTime;
    }

    public override bool IsRewardReadyAndNotClaimed() => CanBeRewarded() && !IsRewardClaimed();

    public bool IsRewardReadyAndClaimed() => _context.CurrentTickDateTime >= AvailableEndTime && IsRewardClaimed();

    public bool IsRewardClaimed() => LeaderBoardModel.IsRewardClaimed(EventDefData.def_id);

    public override EventLeaderBoardQuery? GetLeaderBoardGetRequest() => EventLeaderBoardQuery.For(EventDefData.def_id);
}
