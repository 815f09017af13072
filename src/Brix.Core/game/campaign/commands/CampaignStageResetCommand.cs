using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"campaign:reset": refused without output when the reset is not allowed.</summary>
public sealed class CampaignStageResetCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        _ = (CampaignStageResetInput)actionData;
        return gameContext.CampaignModel.PrestigeReset(false) ? new CommandOutputData() : null;
    }
}
