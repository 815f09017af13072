namespace Brix.Server.Inputs;

/// <summary>"event_tower": one floor of the event tower.</summary>
public sealed class EventTowerServerInput : PlayerSquadInput
{
    public int StageDefId { get; set; }
}
