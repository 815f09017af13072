/*
 * Carries the rewards to add and a loop id; the rewards start empty.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class DoubleClaimRewardsInput : ICommandInputData
{
    public List<Reward> Rewards { get; set; } = new();

    public int LoopId { get; set; }

    public string GetCommandName() => "loop:double_claim_rewards";
}
