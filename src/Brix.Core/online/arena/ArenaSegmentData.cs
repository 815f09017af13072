using System.Text.Json.Serialization;
using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>The answer of "query/arena-my-segment"; missing lists read as empty ones.</summary>
public sealed class ArenaSegmentData
{
    public ArenaPlayerSessionData? ArenaPlayer { get; set; }

    public ArenaMovement? Movement { get; set; }

    public ArenaSessionData? Arena { get; set; }

    public ArenaSegment? Segment { get; set; }

    public List<SegmentPlayer> Challengers { get; set; } = new();

    public List<SegmentPlayer> SegmentPlayers { get; set; } = new();

    public List<PlayerDetailData> Players { get; set; } = new();

    public List<SegmentBadge> SegmentBadges { get; set; } = new();

    public List<BattleLogFight> Fights { get; set; } = new();

    /// <summary>The division row of <see cref="Segment"/>, filled in by the client, never read from the wire.</summary>
    [JsonIgnore]
    public ArenaDivisionDefData? SegmentDefinition { get; set; }
}
