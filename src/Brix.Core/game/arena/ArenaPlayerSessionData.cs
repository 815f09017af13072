namespace QuillMoor.Game;

/// <summary>The player's record of one arena; the segment answer carries the same record.</summary>
public sealed class ArenaPlayerSessionData
{
    public int ArenaId { get; set; }

    public int NextDivisionDefId { get; set; }

    public int TopDivisionDefId { get; set; }

    public int TopSeasonDivisionDefId { get; set; }

    public int ChestSeasonDefId { get; set; }

    public int ChestSeasonId { get; set; }

    public int ChestDivisionDefId { get; set; }

    public bool ChestClaimed { get; set; }

    public bool Inactive { get; set; }

    public string LastPlayedAt { get; set; } = "";
}
