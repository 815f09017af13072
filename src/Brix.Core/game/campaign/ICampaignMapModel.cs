namespace QuillMoor.Game;

/// <summary>What the map screens read of the map rewards.</summary>
public interface ICampaignMapModel
{
    int VisitedStage { get; set; }

    bool IsRewardClaimed(int mapStageDefId);

    void ClaimReward(int mapStageDefId, int stage);

    bool IsAnyRewardUnclaimed();
}
