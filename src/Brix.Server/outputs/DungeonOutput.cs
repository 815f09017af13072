namespace Brix.Server.Outputs;

/// <summary>Whether the player's squad won the dungeon stage.</summary>
public sealed class DungeonOutput
{
    public bool Won { get; set; }
}
