/*
 * Carries the defence squad's slots and an arena id to the defence squad command.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class SetDefenseArenaSquadInput : ICommandInputData
{
    public List<SquadSlotData> Squad { get; set; } = new();

    public int ArenaDefId { get; set; }

    public string GetCommandName() => "arena:set_defense_squad";
}
