/*
 * Carries the squad and the dungeon row for a fight start; the command takes a null squad as
 * empty.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class DungeonFightStartInput : ICommandInputData
{
    public SquadSlotData?[] SquadSlotsData { get; set; } = Array.Empty<SquadSlotData?>();

    public int DungeonDefId { get; set; }

    public bool IsHeroic { get; set; }

    public string GetCommandName() => "dungeon:start_fight";
}
