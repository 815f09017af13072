/*
 * Names the map reward to mark as claimed and carries the reward to grant for it.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class CampaignMapClaimRewardInput : ICommandInputData
{
    public int Stage { get; set; }

    public int DefId { get; set; }

    public Reward Reward { get; set; }

    public string GetCommandName() => "campaign:claim_map_reward";
}
