namespace Brix.Server.Inputs;

/// <summary>"event_tower": one floor of the event tower, optionally with the event tower's squad boost.</summary>
public sealed class EventTowerServerInput : PlayerSquadInput
{
    public int StageDefId { get; set; }

    public bool IsSquadBoosted { get; set; }
}
