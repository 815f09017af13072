/*
 * Carries the rewards and their source for a dungeon grant; the list starts empty rather than
 * null.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class DungeonAddRewardsTemporaryServerlessInput : ICommandInputData
{
    public int DefId { get; set; }

    public List<Reward> Rewards { get; set; } = new();

    public RewardsModel.RewardSource RewardSource { get; set; }

    public string GetCommandName() => "dungeon:add_rewards";
}
