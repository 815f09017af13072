using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.LocalBackend.Arena;

/// <summary>What the arena keeps between runs: the joined players, the generated players' scores and every fight.</summary>
public sealed class LocalArenaState
{
    /// <summary>The start of the first season: the leagues run on from it after a restart.</summary>
    public DateTime FirstSeasonStart { get; set; }

    /// <summary>Leagues and seasons that ended by this time are settled; absent in files of earlier builds.</summary>
    public DateTime SettledAt { get; set; }

    public List<SavedArenaPlayer> Players { get; set; } = new();

    public Dictionary<int, int> GeneratedScores { get; set; } = new();

    public List<SavedArenaFight> Fights { get; set; } = new();

    public int NextFightId { get; set; } = 1;
}

/// <summary>One joined player's place in the arena, as kept on disk.</summary>
public sealed class SavedArenaPlayer
{
    public int PlayerId { get; set; }

    public ArenaPlayerSessionData Record { get; set; } = new();

    public int DivisionDefId { get; set; }

    public int Badges { get; set; }

    public int Elo { get; set; }

    public ArenaMovement? Movement { get; set; }

    public List<SegmentBadge> SegmentBadges { get; set; } = new();

    public List<int> FightIds { get; set; } = new();

    public List<SquadSlotData> DefenseSlots { get; set; } = new();
}

/// <summary>One fought attack: its log entry and the pushed start data it was answered with.</summary>
public sealed class SavedArenaFight
{
    public int Id { get; set; }

    public FightLogData Log { get; set; } = new();

    public ArenaStartFightData Start { get; set; } = new();
}
