using QuillMoor.Game;

namespace Brix.Client.Screens.Arena;

/// <summary>A reward row: the league-window rewards of a sector (or a Challenger band) and the league whose colours it takes.</summary>
public sealed class ArenaRewardsRowData
{
    public required ArenaTimerRewardDefData Definition { get; init; }

    public required ArenaLeagueDefData LeagueDefinition { get; init; }

    /// <summary>The translated sector text; empty for none.</summary>
    public string Description { get; init; } = "";

    /// <summary>1 for the division's first reward row, else 0.</summary>
    public int Order { get; init; }
}
