/*
 * Answers which map rewards are claimed, ready or out of reach. It keeps no state of its own:
 * claims and the visited stage live in the campaign session data, which must be available before
 * this model is constructed. Markers come from the map definitions and are compared with the
 * highest stage ever reached, so a reset does not take a reward away.
 */
using QuillMoor.BrixApplication;
using QuillMoor.Common;
namespace QuillMoor.Game;

/// <summary>The map rewards claimed and the map stage last shown, kept in the campaign record.</summary>
public sealed class CampaignMapModel : GameModel, ICampaignMapModel
{
    private readonly DefModel<CampaignStageDefData> _mapDefModel;
    private readonly CampaignSessionModel _session;

    public CampaignMapModel(GameContext context)
        : base(context)
    {
        _mapDefModel = context.DefinitionsModel.CampaignMapDefModel;
        _session = (CampaignSessionModel)(context.GetSessionModel("campaign")
            ?? throw new InvalidOperationException("CampaignMapModel needs the campaign model first"));
    }

    public enum CampaignMapRewardState
    {
        NotReached = 0,
        ReadyToClaim = 1,
        Claimed = 2,
    }

    public int VisitedStage
    {
        get => _session.GetData().LastVisitedMapStage;
        set => _session.GetData().LastVisitedMapStage = value;
    }

    public bool IsRewardClaimed(int mapStageDefId) => _session.GetData().ClaimedMapRewards.Contains(mapStageDefId);

    /// <summary>
    /// Records the claim and announces it, without adding any reward itself. A second claim returns
    /// before the event; the stage serves only as the event's value.
    /// </summary>
    public void ClaimReward(int mapStageDefId, int stage)
    {
        if (IsRewardClaimed(mapStageDefId))
        {
            return;
        }

        _session.GetData().ClaimedMapRewards.Add(mapStageDefId);
        EventAggregator.Trigger(new CampaignMapRewardClaimedEvent { Stage = stage });
    }

    public bool IsAnyRewardUnclaimed()
    {
        var max = _session.GetMaxStageIdEver();
        // The comparison is strict: with a maximum of 10, a marker at stage 9 counts and one at
        // stage 10 does not yet.
        return _mapDefModel.GetDefinitions().Any(r => r.stage < max && !IsRewardClaimed(r.def_id));
    }

    public bool IsStageBossStage(int stageId) => _mapDefModel.GetDefinitions().Any(r => r.stage == stageId);

    /// <summary>A marker's reward is reached once its stage was won.</summary>
    public CampaignMapRewardState GetRewardState(CampaignStageDefData row) =>
        IsRewardClaimed(row.def_id) ? CampaignMapRewardState.Claimed
        : _session.GetMaxStageIdEver() > row.stage ? CampaignMapRewardState.ReadyToClaim : CampaignMapRewardState.NotReached;

    public sealed class CampaignMapRewardClaimedEvent : IEvent
    {
        public int Stage { get; init; }
    }
}
