using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"dungeon:start_fight": stores the squad and pays one ticket of the dungeon row's kind.</summary>
public sealed class DungeonFightStartCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (DungeonFightStartInput)actionData;
        var row = gameContext.DefinitionsModel.DungeonTimesDefModel.GetDefinition(input.DungeonDefId, false, true)!;
        var ticket = Price.GetCurrencyPrice(gameContext.DungeonModel.GetTicketCurrency(row.is_heroic), 1);

        // Refused without a ticket rather than fought for free.
        if (!gameContext.PriceModel.CheckAmount(ticket))
        {
            return null;
        }

        gameContext.DungeonModel.ApplySquad(input.DungeonDefId, input.SquadSlotsData ?? Array.Empty<SquadSlotData?>());
        gameContext.PriceModel.Pay(ticket);
        return new DungeonFightStartOutput();
    }
}
