using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"campaign:reset_double": refused without output when the reset is not allowed.</summary>
public sealed class CampaignStageDoubleResetCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        _ = (CampaignStageDoubleResetInput)actionData;
        return gameContext.CampaignModel.PrestigeReset(true) ? new CommandOutputData() : null;
    }
}
