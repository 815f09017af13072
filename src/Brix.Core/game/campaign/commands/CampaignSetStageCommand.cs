/*
 * Moves the campaign to the input's stage through SetStage, which can also raise the stored
 * maximums and clamps only CurrentStage.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"tutorial:set_stage".</summary>
public sealed class CampaignSetStageCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (CampaignSetStageInput)actionData;
        gameContext.CampaignModel.SetStage(input.Stage);
        return new CommandOutputData();
    }
}
