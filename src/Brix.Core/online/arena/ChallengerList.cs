/*
 * Pairs the challengers' segment entries with player details; both lists start empty, not null.
 */
using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>The answer of "query/arena-challengers".</summary>
public sealed class ChallengerList
{
    public List<SegmentPlayer> SegmentPlayers { get; set; } = new();

    public List<PlayerDetailData> Players { get; set; } = new();
}
