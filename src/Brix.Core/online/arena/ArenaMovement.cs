namespace QuillMoor.Online;

/// <summary>The player's last division change; Direction and Type use the constants below.</summary>
public sealed class ArenaMovement
{
    public const int DEMOTED = 1;
    public const int NOT_CHANGED = 2;
    public const int PROMOTED = 3;
    public const int INSTA_PROMOTION = 1;
    public const int TIMER_RECALCULATION = 2;
    public const int SEASON_RECALCULATION = 3;

    public int Direction { get; set; }

    public int NextDivisionDefId { get; set; }

    public int Type { get; set; }

    public string CreatedAt { get; set; } = "";
}
