/*
 * Carries the fight id and the reward list that the double-reward command adds.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class ClaimArenaFightDoubleRewardInputData : ICommandInputData
{
    public int FightId { get; set; }

    public List<Reward> Rewards { get; set; } = new();

    public string GetCommandName() => "arena:claim_double_fight_reward";
}
