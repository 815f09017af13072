/*
 * Checks the summary of an offline run and then applies it to the campaign.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"campaign:offline_progress".</summary>
public sealed class CampaignOfflineProgressCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (CampaignOfflineProgressInput)actionData;
        // Throws on inconsistent counts before the campaign is touched, and turns a null Looted
        // into an empty list.
        input.Validate();
        gameContext.CampaignModel.ApplyOfflineProgress(input);
        return new CommandOutputData();
    }
}
