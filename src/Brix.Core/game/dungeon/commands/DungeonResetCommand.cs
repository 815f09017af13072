/*
 * Sets the bought-ticket count of one dungeon entrance back to zero, which also brings its next
 * ticket back to the base price.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"dungeon:reset": a starting dungeon reopens the ticket purchases of its variant's entrance.</summary>
public sealed class DungeonResetCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (DungeonResetInput)actionData;
        var definitions = gameContext.DefinitionsModel;
        var heroic = definitions.DungeonTimesDefModel.GetDefinition(input.DungeonDefId, false, true)!.is_heroic;
        // The variant comes from the dungeon row, so a heroic dungeon leaves the normal entrance's
        // count alone. A missing entrance row throws before anything is changed.
        var entrance = definitions.EntranceDefModel.GetEntrance(heroic ? EntranceId.HeroicDungeonEntrance : EntranceId.DungeonEntrance)
            ?? throw new InvalidOperationException("dungeon:reset: the dungeon entrance row is missing");
        gameContext.EntrancesModel.ResetBoughtCount(entrance.def_id);
        return new DungeonResetOutput();
    }
}
