using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"event_system:tower_start_fight": stores the squad and pays the event's ticket; refused without a ticket or without a hero in the squad.</summary>
public sealed class StartTowerEventFightCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (StartTowerEventFightInput)actionData;
        var squad = input.Squad ?? Array.Empty<SquadSlotData?>();

        // The floor's fight needs a hero on the player's side; a squad of empty places starts nothing and pays nothing.
        if (!Array.Exists(squad, s => s is { HeroInstId: not 0 }))
        {
            return null;
        }

        var price = TowerEventTicket.Price(gameContext, TowerEventTicket.Entrance(gameContext, input.EventSystemDefId));

        // A fight is never started for free or paid below zero.
        if (!gameContext.PriceModel.CheckAmount(price))
        {
            return null;
        }

        gameContext.TowerEventModel.ApplySquad(squad);
        gameContext.PriceModel.Pay(price);
        gameContext.TowerEventModel.FightStarted(input.EventSystemDefId, input.EventTowerDefId);
        return new TowerEventCommandOutput();
    }
}
