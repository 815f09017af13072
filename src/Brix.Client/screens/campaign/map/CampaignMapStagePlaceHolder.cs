using Brix.Engine.Mathematics;
using QuillMoor.Game;
using static QuillMoor.Game.CampaignMapModel;

namespace Brix.Client.Screens.Campaign.Map;

/// <summary>Where one map stage stands on the road (x to the right, y down, in map pixels), its row and its reward state.</summary>
public sealed class CampaignMapStagePlaceHolder
{
    public CampaignMapStagePlaceHolder(float x, float y)
    {
        X = x;
        Y = y;
    }

    public float X { get; }

    public float Y { get; }

    public int Stage { get; private set; }

    public CampaignMapRewardState RewardState { get; private set; }

    public CampaignStageDefData? DefData { get; private set; }

    /// <summary>Where the stage's reward slot stands on the road, clear of every marker around it.</summary>
    public RectF RewardSlot { get; private set; }

    public void PlaceReward(RectF slot) => RewardSlot = slot;

    public void SetData(CampaignMapRewardState state, int stage, CampaignStageDefData? row)
    {
        RewardState = state;
        Stage = stage;
        DefData = row;
    }

    public void OnReachedForTheFirstTime() => RewardState = CampaignMapRewardState.ReadyToClaim;

    public void OnRewardClaimed() => RewardState = CampaignMapRewardState.Claimed;
}
