using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// "arena:claim_fight_reward": the won event goes out before the rewards are added; a won fight gives its ticket
/// back when the arena's entrance row says so.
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
        var entrance = gameContext.DefinitionsModel.EntranceDefModel.GetEntrance(EntranceId.ArenaEntrance);
        if (entrance is { refund_after_victory: true } && string.Equals(input.Outcome, ArenaModel.Win, StringComparison.Ordinal))
        {
            gameContext.RewardsModel.Add(new List<Reward> { new(RewardType.Currencies, GameCurrencyId.ArenaTicket.Id, 1) }, RewardsModel.RewardSource.ArenaTicketRefund, 1);
        }

        return new ArenaCommandOutput();
    }
}
