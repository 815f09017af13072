/*
 * Prepares the current stage's rewards and then starts that stage, both through the campaign
 * model.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"campaign:start_stage".</summary>
public sealed class CampaignStageStartCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        _ = (CampaignStageStartInput)actionData;
        var campaign = gameContext.CampaignModel;
        // The stage number comes from the model, since the input carries none.
        campaign.PrepareRewardsForStage(campaign.CurrentStage);
        campaign.OnStageStart(campaign.CurrentStage);
        return new CommandOutputData();
    }
}
