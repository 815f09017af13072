using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.LocalBackend.Arena;

/// <summary>One player's place in the arena: division, scores, unseen badges, last movement and battle log.</summary>
internal sealed class LocalArenaPlayer
{
    public required ArenaPlayerSessionData Record { get; init; }

    public int DivisionDefId { get; set; }

    public int Badges { get; set; }

    public int Elo { get; set; } = LocalArena.StartElo;

    public ArenaMovement? Movement { get; set; }

    public List<SegmentBadge> SegmentBadges { get; } = new();

    public List<int> FightIds { get; } = new();

    public List<SquadSlotData> DefenseSlots { get; set; } = new();
}
