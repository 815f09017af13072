namespace Brix.Server.Outputs;

/// <summary>Whether the player's squad won the tower floor.</summary>
public sealed class TowerOutput
{
    public bool Won { get; set; }
}
