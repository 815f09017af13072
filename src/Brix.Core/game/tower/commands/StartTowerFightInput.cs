/*
 * Carries the squad to store when the ticket can be paid; FloorId is not read.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class StartTowerFightInput : ICommandInputData
{
    public SquadSlotData?[] Squad { get; set; } = Array.Empty<SquadSlotData?>();

    public int FloorId { get; set; }

    public string GetCommandName() => "tower:start_fight";
}
