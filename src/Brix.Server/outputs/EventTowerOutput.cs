namespace Brix.Server.Outputs;

/// <summary>Whether the player's squad won the event tower floor.</summary>
public sealed class EventTowerOutput
{
    public bool Won { get; set; }
}
