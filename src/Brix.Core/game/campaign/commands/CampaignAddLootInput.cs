/*
 * Carries the rewards that CampaignAddLootCommand adds to the loot.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class CampaignAddLootInput : ICommandInputData
{
    public List<Reward> Rewards { get; set; } = new();

    public string GetCommandName() => "campaign:add_loot";
}
