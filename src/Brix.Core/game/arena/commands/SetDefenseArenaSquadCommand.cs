/*
 * Hands the squad from the input to the arena model, which applies it to the squad that
 * DefenseSquadId resolves to.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>"arena:set_defense_squad": replaces the stored defence squad.</summary>
public sealed class SetDefenseArenaSquadCommand : GameCommand
{
    public override ICommandOutputData? ExecuteInputData(GameContext gameContext, ICommandInputData actionData)
    {
        var input = (SetDefenseArenaSquadInput)actionData;
        var arena = gameContext.ArenaModel;
        // A null list becomes an empty array; the cast gives the nullable slot type.
        arena.ApplySquad(arena.SquadDefId(ArenaModel.DefenseSquadId), (input.Squad ?? new List<SquadSlotData>()).Cast<SquadSlotData?>().ToArray());
        return new ArenaCommandOutput();
    }
}
