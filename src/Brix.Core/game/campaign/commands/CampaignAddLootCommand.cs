/*
 * Merges the rewards named in the input into the campaign's stored loot.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"campaign:add_loot".</summary>
public sealed class CampaignAddLootCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (CampaignAddLootInput)actionData;
        // An input whose list was set to null adds nothing instead of failing.
        gameContext.CampaignModel.AddRewards(input.Rewards ?? new List<Reward>());
        return new CommandOutputData();
    }
}
