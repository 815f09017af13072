/*
 * Applies a lost stage, which moves the campaign one stage back, and counts it in the player's
 * total defeats.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"campaign:lose_stage".</summary>
public sealed class CampaignStageLostCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        // The cast only checks the input's type.
        _ = (CampaignStageLostInput)actionData;
        gameContext.CampaignModel.OnStageLost();
        gameContext.PlayerStatsModel.TotalDefeats++;
        return new CampaignStageLostOutput();
    }
}
