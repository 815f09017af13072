namespace Brix.Server.Inputs;

/// <summary>"dungeon": one normal or heroic dungeon stage.</summary>
public sealed class DungeonServerInput : PlayerSquadInput
{
    public DungeonType DungeonType { get; set; }

    public int StageDefId { get; set; }

    public bool IsHeroic { get; set; }
}
