/*
 * Hands the boss start to the campaign model and answers with an output type of its own.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"campaign:start_boss_stage".</summary>
public sealed class CampaignStartBossStageCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        // The cast only checks the type; another kind of input throws InvalidCastException.
        _ = (CampaignStartBossStageInput)actionData;
        gameContext.CampaignModel.StartBossStage();
        return new CampaignStartBossStageOutput();
    }
}
