using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Arena;

/// <summary>One arena fight to show: both teams, the server's seed and outcome, and whether to replay it only.</summary>
public sealed class ArenaFightPopupProperties : ScreenProperties
{
    /// <summary>Always the right side.</summary>
    public FightTeam? DefenseFightTeam { get; set; }

    /// <summary>Always the left side.</summary>
    public FightTeam? OffenseFightTeam { get; set; }

    public PlayerDetailData? AttackerPlayerDetail { get; set; }

    public PlayerDetailData? DefenderPlayerDetail { get; set; }

    public int Seed { get; set; }

    public int ArenaDefId { get; set; }

    /// <summary>The string id of the division the fight counts for.</summary>
    public string DivisionId { get; set; } = "";

    public int MaxStage { get; set; }

    /// <summary>Compute the stage at once instead of replaying it.</summary>
    public bool Skip { get; set; }

    public string BackgroundId { get; set; } = "";

    public int FightsOffsetId { get; set; }

    public int FightId { get; set; }

    public int EloPoints { get; set; }

    /// <summary>The server's outcome, the only one ever shown or claimed.</summary>
    public bool OffenseWon { get; set; }

    /// <summary>A battle-log replay: no result popup, no claim.</summary>
    public bool WithoutResultPopup { get; set; }
}
