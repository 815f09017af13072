using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"event_system:tower_fight": the outcome of a fight, won or lost, with its rewards; only a fight whose start was paid gives the entrance back.</summary>
public sealed class WinTowerEventFightCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (WinTowerEventFightInput)actionData;
        var model = gameContext.TowerEventModel;
        gameContext.RewardsModel.Add(input.Rewards ?? new List<Reward>(), RewardsModel.RewardSource.TowerEventWin, 1);
        if (input.WasWin)
        {
            model.SetCurrentFloorBeaten(input.EventSystemDefId, input.EventTowerDefId, true);
        }

        var entrance = TowerEventTicket.Entrance(gameContext, input.EventSystemDefId);
        if (model.FightEnded(input.EventSystemDefId, input.EventTowerDefId) && entrance.refund_after_victory)
        {
            gameContext.RewardsModel.Add(TowerEventTicket.Refund(gameContext, entrance), RewardsModel.RewardSource.TowerEventWin, 1);
        }

        // The score is the highest floor won: a late report of a lower floor never lowers it.
        var leaderBoard = gameContext.EventLeaderBoardModel;
        if (input.WasWin && input.Floor > leaderBoard.GetCurrentValue(input.EventSystemDefId))
        {
            leaderBoard.UpdateLeaderBoard(input.EventSystemDefId, input.Floor);
        }

        if (model.IsBoosted(input.EventSystemDefId, input.EventTowerDefId))
        {
            model.SetBoosted(input.EventSystemDefId, input.EventTowerDefId, false);
        }

        return new TowerEventCommandOutput();
    }
}
