/*
 * Lists the player's arena fights and replays a chosen one. Opening the popup sends the log query,
 * whose answer fills the list that the scroll widget draws row by row through OnUpdateCellRequest.
 * A row's replay event sends a second query for the full fight, and its answer opens the arena
 * fight popup in replay mode while this log is hidden. When that popup closes, the log is shown
 * again. Both queries share one waiting flag, which blocks new requests and decides whether an
 * answer is still wanted.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// The player's recent arena fights, as attacker and defender, loaded each time the popup opens; any of them
/// replays exactly as the server computed it. One query at a time: while one is out, further requests are ignored
/// and answers arriving after it was given up are dropped.
/// </summary>
public sealed class BattleLogBehaviour : PopupBehaviour<ScreenProperties>
{
    /// <summary>
    /// The scroll data is given this same list, so a cell's index is an index into it; refill the
    /// cells after changing it.
    /// </summary>
    [NotCopied] private readonly List<BattleLogFight> _fights = new();
    [NotCopied] private ScrollRectData<BattleLogFight>? _scrollRectData;
    [NotCopied] private ArenaOnline? _online;
    /// <summary>
    /// The list's resting height, read once in Init and restored at each opening.
    /// </summary>
    private float _defaultYScrollPosition;
    private int _playerId;
    /// <summary>
    /// The id last asked for; it is passed on as the FightId of the replay popup.
    /// </summary>
    private int _fightId;
    private bool _waitingForDownload;

    public override PopupId PopupId => Popup.BattleLog;

    protected override bool IsFromPrefab => true;

    public ScrollRectWidget? ScrollWidget { get; set; }

    public SceneObject? LoadingAnimation { get; set; }

    public SceneObject? EmptyText { get; set; }

    public IReadOnlyList<BattleLogFight> Fights => _fights;

    public bool WaitingForDownload => _waitingForDownload;

    public int RequestedFightId => _fightId;

    /// <summary>
    /// Does nothing while another query is out or without an online service, so the loading
    /// animation never starts for a query that is not sent.
    /// </summary>
    public void DownloadBattleLog()
    {
        if (_waitingForDownload || _online is not { } online)
        {
            return;
        }

        // Raised before the query goes out, because the answer handler drops whatever arrives
        // while the flag is down.
        Waiting(true);
        online.Get<ArenaBattleLogRequest>(this, ArenaBattleLogRequest.ApiId, OnBattleLogObtained, ("arena_id", 1));
    }

    /// <summary>
    /// Shares the waiting flag with the log query, so pressing replay during a download, or
    /// pressing two rows quickly, sends only the first request.
    /// </summary>
    public void DownloadFight(int fightId)
    {
        if (_waitingForDownload || _online is not { } online)
        {
            return;
        }

        Waiting(true);
        _fightId = fightId;
        online.Get<ArenaFightGetRequest>(this, ArenaFightGetRequest.ApiId, OnFightObtained, ("fight_id", fightId));
    }

    protected override void Init()
    {
        base.Init();
        _online = ArenaOnline.Of(PresentationContext);
        _defaultYScrollPosition = ScrollWidget?.Owner.Transform.LocalPosition.Y ?? 0;
        _scrollRectData = new ScrollRectData<BattleLogFight>(withFilter: false, useExternData: true);
        // The list is still empty here; OnBattleLogObtained sets it again once it has rows.
        _scrollRectData.SetExternData(_fights);
        ScrollWidget?.Init(_scrollRectData, false);
        _playerId = GameContext?.PlayerModelReadOnly.GetPlayerId() ?? 0;
        Waiting(false);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        ScrollWidget?.UpdateCellRequest += OnUpdateCellRequest;
        EventAggregator?.Register<BattleLogRowBehaviour.ShowFightRequestedEvent>(OnShowFightRequested, HandlerPriority.Normal);
        EventAggregator?.Register<OnPopupCloseCompletedEvent>(OnPopupCloseCompleted, HandlerPriority.Normal);
    }

    /// <summary>
    /// Must mirror RegisterEvents: a handler left behind would react twice after the next
    /// registration.
    /// </summary>
    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        ScrollWidget?.UpdateCellRequest -= OnUpdateCellRequest;
        EventAggregator?.Unregister<BattleLogRowBehaviour.ShowFightRequestedEvent>(OnShowFightRequested);
        EventAggregator?.Unregister<OnPopupCloseCompletedEvent>(OnPopupCloseCompleted);
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        ScrollWidget?.BeforeStart();
        // Undoes the shift that OnDeactivateCompleted applied when the popup last closed.
        MoveList(_defaultYScrollPosition);
        // Hidden until an answer proves the log empty, so the note does not show during loading.
        EmptyText?.SetActive(false);
        DownloadBattleLog();
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        ScrollWidget?.StartWidget(false, 0);

        // An answer that came while the popup was still opening found the list not started yet.
        if (_fights.Count > 0)
        {
            ScrollWidget?.RefillCells(0);
        }
    }

    /// <summary>
    /// Moves the list 5000 units from its resting height while the popup is closed.
    /// </summary>
    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        MoveList(_defaultYScrollPosition + 5000);
    }

    private void OnBattleLogObtained(ArenaBattleLogRequest answer)
    {
        if (!_waitingForDownload)
        {
            return;
        }

        // Lowered before the answer is checked, so a failed or late answer still ends the loading
        // animation and allows another request.
        Waiting(false);
        if (!answer.Success || answer.Data is not { } data || !IsActive)
        {
            return;
        }

        // Indexes the players by id to join them to the fights. A repeated id keeps its last
        // entry, and a fight whose player is absent gets null, which the row accepts.
        var players = new Dictionary<int, PlayerDetailData>();
        foreach (var player in data.Players)
        {
            players[player.Id] = player;
        }

        foreach (var fight in data.Fights)
        {
            fight.DefensePlayer = players.GetValueOrDefault(fight.DefensePlayerId);
            fight.OffensePlayer = players.GetValueOrDefault(fight.OffenseId);
        }

        // Reached only by a successful answer; after a failed one the rows of the previous
        // download stay.
        _fights.Clear();
        _fights.AddRange(data.Fights);
        _scrollRectData?.SetExternData(_fights);
        EmptyText?.SetActive(_fights.Count == 0);
        ScrollWidget?.RefillCells(0);
    }

    private void OnUpdateCellRequest(Transform cell, int index)
    {
        // Ignores cells asked for outside the list, such as index 3 when only three fights are
        // loaded.
        if (index >= 0 && index < _fights.Count)
        {
            // The row shows "YOU" in place of the attacker's name when the attacker is this
            // player.
            cell.Owner.GetComponent<BattleLogRowBehaviour>()?.SetData(_fights[index], _fights[index].OffenseId == _playerId);
        }
    }

    private void OnShowFightRequested(BattleLogRowBehaviour.ShowFightRequestedEvent e) => DownloadFight(e.FightId);

    private void OnFightObtained(ArenaFightGetRequest answer)
    {
        if (!_waitingForDownload)
        {
            return;
        }

        Waiting(false);
        // A replay needs the fight's parameters, an active popup and the full game state; if one
        // is missing, the request ends without opening anything.
        if (!answer.Success || answer.Data is not { Fight: { Params: { } p } fight } data || !IsActive || GameContext is not GameContext game)
        {
            return;
        }

        Log.Debug("Fight obtained");
        var definitions = game.DefinitionsModel;
        var division = definitions.ArenaDivisionsDefModel.GetDefinition(fight.DivisionDefId, false, true)!;
        PlayerDetailData? defender = null;
        PlayerDetailData? attacker = null;
        // Only the defender is matched by id and any other player is taken as the attacker. With
        // players 7 and 9 and a defender id of 7, 9 becomes the attacker. A side missing from the
        // answer stays null.
        foreach (var player in data.Players)
        {
            if (player.Id == fight.DefensePlayerId)
            {
                defender = player;
            }
            else
            {
                attacker = player;
            }
        }

        // The fight scene draws below the screens' canvases: the log and the arena step aside while it plays.
        var arena = _online?.Model.Arena?.Definition;
        Owner.SetActive(false);
        EventAggregator?.Trigger(new ArenaBehaviour.HideRequestedEvent());
        // WithoutResultPopup makes the fight popup close when the stage ends, with no claim; that
        // is why the stage and rating points can be 0 here.
        PopupModel?.OpenPopup(Popup.ArenaFightPopup, new ArenaFightPopupProperties
        {
            WithoutOpenAnimation = true,
            WithoutResultPopup = true,
            Skip = false,
            FightId = _fightId,
            Seed = p.Seed,
            DivisionId = division.id ?? "",
            MaxStage = 0,
            ArenaDefId = p.ArenaDefId,
            OffenseFightTeam = ArenaTeams.Team(p.Offense?.Squad, p.Offense?.Heroes, p.Offense?.Weapons, definitions),
            DefenseFightTeam = ArenaTeams.Team(p.Defense?.Squad, p.Defense?.Heroes, p.Defense?.Weapons, definitions),
            AttackerPlayerDetail = attacker,
            DefenderPlayerDetail = defender,
            FightsOffsetId = arena?.fights_offsets_id ?? 0,
            BackgroundId = arena?.backgrounds ?? "",
            EloPoints = 0,
            OffenseWon = fight.OffenseWon,
            FromPrefab = true,
        });
    }

    /// <summary>
    /// Brings back the log that OnFightObtained hid. It listens for the fight popup's close, so any
    /// way of closing that popup restores the log.
    /// </summary>
    private void OnPopupCloseCompleted(OnPopupCloseCompletedEvent e)
    {
        if (IsActive && e.PopupId == Popup.ArenaFightPopup)
        {
            Owner.SetActive(true);
        }
    }

    /// <summary>
    /// Changes only the height and keeps the other two coordinates.
    /// </summary>
    private void MoveList(float y)
    {
        if (ScrollWidget?.Owner.Transform is { } t)
        {
            t.LocalPosition = new Vector3(t.LocalPosition.X, y, t.LocalPosition.Z);
        }
    }

    /// <summary>
    /// Sets the flag and the animation together, so the animation shows exactly while a query is
    /// out.
    /// </summary>
    private void Waiting(bool waiting)
    {
        _waitingForDownload = waiting;
        LoadingAnimation?.SetActive(waiting);
    }
}
