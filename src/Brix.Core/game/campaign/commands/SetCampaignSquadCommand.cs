/*
 * Passes the whole slot array to the campaign model in one call; a null array becomes an empty
 * one, so ApplySquad gets no null from here.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"campaign:assign_squad".</summary>
public sealed class SetCampaignSquadCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (SetCampaignSquadInput)actionData;
        gameContext.CampaignModel.ApplySquad(input.Squad ?? Array.Empty<SquadSlotData?>());
        return new SetCampaignSquadOutput();
    }
}
