using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"event_system:tower_start_fight": stores the squad and pays the event's ticket; refused without one.</summary>
public sealed class StartTowerEventFightCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (StartTowerEventFightInput)actionData;
        var price = TowerEventTicket.Price(gameContext, TowerEventTicket.Entrance(gameContext, input.EventSystemDefId));

        // A fight is never started for free or paid below zero.
        if (!gameContext.PriceModel.CheckAmount(price))
        {
            return null;
        }

        gameContext.TowerEventModel.ApplySquad(input.Squad ?? Array.Empty<SquadSlotData?>());
        gameContext.PriceModel.Pay(price);
        return new TowerEventCommandOutput();
    }
}
