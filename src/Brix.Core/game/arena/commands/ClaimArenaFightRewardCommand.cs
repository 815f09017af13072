using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// "arena:claim_fight_reward": the won event goes out before the rewards are added. The ticket paid for the fight
/// stays paid, whatever the outcome; only a cancelled fight gives it back.
/// </summary>
public sealed class ClaimArenaFightRewardCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (ClaimArenaFightRewardInputData)actionData;
        var arena = gameContext.ArenaModel;
        var rewards = arena.GetFightRewards(input.Outcome, input.DivisionId, input.MaxStage);
        arena.OnArenaFightOver(input.Outcome);
        gameContext.RewardsModel.Add(rewards, RewardsModel.RewardSource.ArenaReward, 1);
        return new ArenaCommandOutput();
    }
}
