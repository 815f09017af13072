namespace QuillMoor.Online;

/// <summary>Everything a fight needs to be computed again: the server computed its outcome from these same inputs.</summary>
public sealed class FightParams
{
    public string DefinitionsVersion { get; set; } = "";

    public int Seed { get; set; }

    public int ArenaDefId { get; set; }

    public PlayerSquadData? Offense { get; set; }

    public ArenaSquadData? Defense { get; set; }
}
