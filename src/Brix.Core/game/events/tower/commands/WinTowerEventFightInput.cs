using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>The result of an event tower fight, won or lost; the seed lets the backend fight it again.</summary>
public sealed class WinTowerEventFightInput : ICommandInputData
{
    public int EventSystemDefId { get; set; }

    public int EventTowerDefId { get; set; }

    public int TowerFloorId { get; set; }

    public int Floor { get; set; }

    public int Seed { get; set; }

    public bool WasWin { get; set; }

    public List<Reward> Rewards { get; set; } = new();

    public string GetCommandName() => "event_system:tower_fight";
}
