using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>What the arena list reads of the last segment answer.</summary>
public interface IArenaSegmentSource
{
    ArenaDivisionDefData? DivisionDefData { get; }

    List<SegmentPlayer> SegmentPlayers { get; }

    List<SegmentPlayer> Challengers { get; }

    List<PlayerDetailData> Players { get; }

    List<SegmentBadge> SegmentBadges { get; }
}
