/*
 * Pairs one stored fight, null until set, with a list of player details.
 */
using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>The answer of "query/arena-fight".</summary>
public sealed class ArenaFightData
{
    public FightLogData? Fight { get; set; }

    public List<PlayerDetailData> Players { get; set; } = new();
}
