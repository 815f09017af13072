/*
 * Stores the last map stage the player visited, taken from the input, through the VisitedStage
 * property of the map model; the fought stage is untouched.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"campaign:update_map".</summary>
public sealed class CampaignMapSetVisitedStageCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (CampaignMapSetVisitedStageInput)actionData;
        gameContext.CampaignMapModel.VisitedStage = input.LastVisitedStage;
        return new CampaignMapSetVisitedStageOutput();
    }
}
