/*
 * Carries the squad for one climb to StartTowerEventFightCommand, which refuses it when no slot
 * has a non-zero HeroInstId.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class StartTowerEventFightInput : ICommandInputData
{
    public SquadSlotData?[] Squad { get; set; } = Array.Empty<SquadSlotData?>();

    public int EventSystemDefId { get; set; }

    public int EventTowerDefId { get; set; }

    public int TowerFloorId { get; set; }

    public string GetCommandName() => "event_system:tower_start_fight";
}
