using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>
/// The arena as the server sees it: whether it is open (checked once a second from the season and league windows
/// and the server's state, rolling the windows on locally when they pass), the last segment answer, and the
/// server's pushed fights turned into events for the fight screens.
/// </summary>
public sealed class ArenaModel : QuillModel<MultiplayerContext>, ITickable, IArenaSegmentSource
{
    public const int CLOSED = 1;
    public const int OPEN = 2;
    public const int RECALCULATING = 3;

    private readonly HashSet<int> _claimedChests = new();
    private readonly List<(int Request, ICommandInputData? Command)> _awaitedFights = new();
    private int _lastFightRequest;
    private ArenaData? _arena;
    private ArenaSegmentData _segmentData = new();
    private bool _isArenaOpen;
    private double _lastUpdate;

    public ArenaModel(MultiplayerContext context)
        : base(context)
    {
        context.ModelsContainer.AddInitializable(this);
        context.ModelsContainer.AddTickable(this);
    }

    public ArenaDivisionDefData? DivisionDefData { get; private set; }

    /// <summary>Set when the arena opens on its own; the arena screen clears it when it joins or reloads.</summary>
    public bool CheckJoin { get; set; }

    public bool IsArenaOpen => _isArenaOpen;

    public ArenaData? Arena => _arena;

    public int ArenaDefId => _arena?.DefId ?? 0;

    public ArenaMovement? Movement => _segmentData.Movement;

    public ArenaSegment? Segment => _segmentData.Segment;

    public List<SegmentPlayer> SegmentPlayers => _segmentData.SegmentPlayers;

    public List<SegmentPlayer> Challengers => _segmentData.Challengers;

    public ArenaDivisionDefData? SegmentDefinition => _segmentData.SegmentDefinition;

    public List<SegmentBadge> SegmentBadges => _segmentData.SegmentBadges;

    public List<PlayerDetailData> Players => _segmentData.Players;

    public int NextDivisionDefId => Player.NextDivisionDefId;

    public string LastPlayedAt => Player.LastPlayedAt;

    public int TopSeasonDivisionDefId => Player.TopSeasonDivisionDefId;

    public int ChestSeasonDefId => Player.ChestSeasonDefId;

    public int ChestSeasonId => Player.ChestSeasonId;

    public int ChestDivisionDefId => Player.ChestDivisionDefId;

    public bool ChestClaimed => Player.ChestClaimed;

    /// <summary>True when a rejoin is due: the player's record says the server dropped them.</summary>
    public bool NeedRejoin => Context.ArenaPlayerModel.ArenaPlayer is { Inactive: true };

    public bool IsMovementNotificationReady => _segmentData.Movement is { } m
        && (m.Direction is ArenaMovement.DEMOTED or ArenaMovement.PROMOTED || m.Type == ArenaMovement.SEASON_RECALCULATION);

    private ArenaPlayerSessionData Player => Context.ArenaPlayerModel.ArenaPlayer ?? throw new InvalidOperationException("arena: the player has no arena record");

    private DateTime Now => Context.GameContext.CurrentTickDateTime;

    public override void Init()
    {
        base.Init();
        var arenas = Context.GameContext.ArenaModelReadOnly.Arenas;
        _arena = arenas.Count > 0 ? arenas[0] : null;
        RefreshArenaStatus();
    }

    public void RefreshArenaStatus()
    {
        if (IsSeasonOpen() && IsLeagueOpen())
        {
            OpenArena();
        }
        else
        {
            CloseArena();
        }
    }

    public bool IsSeasonOpen() => _arena != null && _arena.GetArenaState() != CLOSED && _arena.IsSeasonOpen(Now);

    /// <summary>Needs an arena: callers ask <see cref="IsSeasonOpen"/> first.</summary>
    public bool IsLeagueOpen()
    {
        var arena = _arena ?? throw new InvalidOperationException("arena: no arena record");
        return arena.GetArenaState() != RECALCULATING && arena.IsLeagueOpen(Now);
    }

    public void OpenArena()
    {
        _isArenaOpen = true;
        Context.EventAggregator.Trigger(new OpenArenaEvent());
    }

    public void CloseArena()
    {
        _isArenaOpen = false;
        Context.EventAggregator.Trigger(new CloseArenaEvent());
    }

    /// <summary>Once a second of real time; after a roll-over the next frame checks again at once.</summary>
    public void Tick()
    {
        if (!_initialized || _disposed)
        {
            return;
        }

        // The game's arenas may load after this model started (the initial data of a fresh login).
        if (_arena == null)
        {
            var arenas = Context.GameContext.ArenaModelReadOnly.Arenas;
            if (arenas.Count == 0)
            {
                return;
            }

            _arena = arenas[0];
            RefreshArenaStatus();
        }

        var real = Context.FrameClock.RealtimeSinceStartup;
        if (real - _lastUpdate <= 1.0)
        {
            return;
        }

        _lastUpdate = real;
        var now = Now;
        if (IsSeasonOpen())
        {
            var leagueOpen = IsLeagueOpen();
            if (_isArenaOpen && !leagueOpen)
            {
                CloseArena();
            }
            else if (!_isArenaOpen && leagueOpen)
            {
                OpenArena();
                CheckJoin = true;
            }

            if (leagueOpen)
            {
                return;
            }

            if (_arena.GetLeagueEndTime() < now)
            {
                _arena.EndLeague();
                _lastUpdate = 0;
            }

            return;
        }

        if (_isArenaOpen)
        {
            CloseArena();
        }

        if (_arena.GetSeasonEndTime() < now && _arena.WillNextSeason)
        {
            _arena.EndSeason(Context.GameContext.DefinitionsModel.ArenaSeasonsDefModel);
            _lastUpdate = 0;
        }
    }

    /// <summary>The server's arena record replaces the local one; the stored list keeps its own object.</summary>
    public void UpdateArenaFromBackend(ArenaSessionData? record)
    {
        if (_arena != null && record != null)
        {
            _arena.SetSessionData(record);
        }
    }

    /// <summary>Keeps the answer; a segment with a division resolves its row (a missing row is an error).</summary>
    public void UpdateArenaSegmentFromBackend(ArenaSegmentData segment)
    {
        ArgumentNullException.ThrowIfNull(segment);
        segment.Challengers ??= new List<SegmentPlayer>();
        segment.SegmentPlayers ??= new List<SegmentPlayer>();
        segment.Players ??= new List<PlayerDetailData>();
        segment.SegmentBadges ??= new List<SegmentBadge>();
        segment.Fights ??= new List<BattleLogFight>();
        _segmentData = segment;
        if (segment.Segment is { DivisionDefId: not 0 } s)
        {
            DivisionDefData = Context.GameContext.DefinitionsModel.ArenaDivisionsDefModel.GetDefinition(s.DivisionDefId, false, true);
            segment.SegmentDefinition = DivisionDefData;
        }
    }

    public void UpdateArenaPlayerFromBackend(ArenaPlayerSessionData? record) => Context.ArenaPlayerModel.SetArenaPlayer(record);

    public void JoinToArena(int arenaId, int startDivision) => Context.ArenaPlayerModel.JoinToArena(arenaId, startDivision);

    public void ClaimChest(int chestSeasonDefId) => _claimedChests.Add(chestSeasonDefId);

    public bool IsChestClaimed(int chestSeasonDefId) => _claimedChests.Contains(chestSeasonDefId);

    public string GetStartDivision() => _arena?.GetStartDivision() ?? "";

    /// <summary>
    /// Called as a fight command is sent. The server answers every fight command with one pushed fight or
    /// cancellation, in the order the commands were sent; the returned number names the answer meant for this one.
    /// </summary>
    public int AwaitFight(ICommandInputData? command = null)
    {
        _awaitedFights.Add((++_lastFightRequest, command));
        return _lastFightRequest;
    }

    /// <summary>
    /// The backend refused and dropped these commands: their fights are answered by nothing, so they are awaited no
    /// longer and whoever waits for one hears it cancelled. No ticket comes back: the refused spending was dropped too.
    /// </summary>
    public void OnCommandsDropped(IReadOnlyList<ICommandInputData> commands)
    {
        var dropped = _awaitedFights.FindAll(f => f.Command != null && commands.Any(c => ReferenceEquals(c, f.Command)));
        foreach (var fight in dropped)
        {
            _awaitedFights.Remove(fight);
            Context.EventAggregator.Trigger(new CancelFightEvent(fight.Request));
        }
    }

    public void OnStartFight(ArenaStartFightData fight) => Context.EventAggregator.Trigger(new StartFightEvent(fight, NextAwaitedFight()));

    /// <summary>Refunds the ticket at once, whether or not a screen waits for the fight.</summary>
    public void OnCancelFight(int fightId)
    {
        var request = NextAwaitedFight();
        Context.GameContext.CommandProcessor.Process(new ArenaRefundFightInput { FightId = fightId }, true);
        Context.EventAggregator.Trigger(new CancelFightEvent(request));
    }

    // 0 when no sent fight waits: such an answer belongs to no one on this device.
    private int NextAwaitedFight()
    {
        if (_awaitedFights.Count == 0)
        {
            return 0;
        }

        var request = _awaitedFights[0].Request;
        _awaitedFights.RemoveAt(0);
        return request;
    }

    /// <summary>The server sent a fight; <see cref="Request"/> is the number <see cref="AwaitFight"/> gave its command.</summary>
    public sealed class StartFightEvent(ArenaStartFightData fightData, int request) : IEvent
    {
        public ArenaStartFightData FightData { get; } = fightData;

        public int Request { get; } = request;
    }

    /// <summary>The server cancelled a requested fight; <see cref="Request"/> as for the start.</summary>
    public sealed class CancelFightEvent(int request) : IEvent
    {
        public int Request { get; } = request;
    }

    /// <summary>The arena became open.</summary>
    public sealed class OpenArenaEvent : IEvent
    {
    }

    /// <summary>The arena became closed.</summary>
    public sealed class CloseArenaEvent : IEvent
    {
    }
}
