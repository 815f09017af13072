using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Arena;

/// <summary>What the leagues popup shows: the current division, the season chest's division and the arena.</summary>
public sealed class ArenaLeaguesProperties : ScreenProperties
{
    /// <summary>None when the player has not joined the arena.</summary>
    public ArenaDivisionDefData? DivisionDefinition { get; set; }

    /// <summary>The season's top division, whose chest is shown; none when not joined.</summary>
    public ArenaDivisionDefData? ChestDivisionDefinition { get; set; }

    public ArenaData? Arena { get; set; }
}
