/*
 * Carries the rewards to add; the list is empty unless set.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class DoubleClaimCampaignRewardsInput : ICommandInputData
{
    public List<Reward> Rewards { get; set; } = new();

    public string GetCommandName() => "campaign:claim_double_loot";
}
