/*
 * Takes the arena screen from activation to a filled list and keeps it current.
 * OnActivateCompleted calls JoinToArenaAndDownloadSegment, which either posts a join, whose answer
 * leads on to DownloadSegment, or downloads directly; OnSegmentObtained then updates the model,
 * rebuilds the rows and starts a short pause that ends with ArenaLoadedEvent. Busy brackets each
 * request, and an answer that arrives while _waitingForDownload is false is dropped.
 * UpdateInternal runs RefreshStatus about once a second, which can enter the join path again
 * through CheckJoin. Init has to come first, as it sets _online, _list and _myPlayerId.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

using OnlineArenaModel = QuillMoor.Online.ArenaModel;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// The arena loop: joins the running arena when needed, loads the player's segment, lists opponents and reward
/// sectors, and keeps a once-a-second status line for closed seasons and leagues. At most one join or segment
/// request is in flight; while it is, the screen does not take input.
/// </summary>
public sealed partial class ArenaBehaviour : LoopBehaviour<ScreenProperties>, IScreenWithCurrencies
{
    /// <summary>
    /// How long input stays locked after a segment is shown; BadgesPause takes its place when the
    /// own row has badges to animate.
    /// </summary>
    public const float LoadedPause = 0.2f;
    public const float BadgesPause = 2f;

    /// <summary>
    /// Init replaces this with the badge widget's own instance before it builds _list, so that the
    /// list, the widget and this class work on the same object.
    /// </summary>
    [NotCopied] private ArenaBadgeNotifications _badges = new();
    [NotCopied] private ArenaOnline? _online;
    [NotCopied] private ArenaListDataModel? _list;
    [NotCopied] private ScrollRectData<ArenaRowData>? _scrollRectData;
    /// <summary>
    /// Counts down by frame time; setting it to 0 makes the next frame's update take its refresh
    /// turn.
    /// </summary>
    private float _timeToRefresh;
    private int _myPlayerId;
    /// <summary>
    /// Set while a join or segment request is out. The answer handlers read it too, to tell whether
    /// the answer is still wanted.
    /// </summary>
    private bool _waitingForDownload;
    /// <summary>
    /// Kept apart from the base IsInteractable, so that setting that to true during the pause does
    /// not open the screen early.
    /// </summary>
    private bool _loadingPause;

    public ScrollRectWidget? ScrollWidget { get; set; }

    public SceneObject? LoadingAnimation { get; set; }

    /// <summary>The fights started from the rows; they wait for the backend's answers too.</summary>
    public ArenaFightPlayerBehaviour? Fights { get; set; }

    public Label? ErrorText { get; set; }

    public Label? SeasonEndedText { get; set; }

    public Label? SeasonStartsText { get; set; }

    public Label? LeagueStartsValueText { get; set; }

    public Label? DivisionText { get; set; }

    public ArenaBadgesAnimationWidget? ArenaBadgesAnimation { get; set; }

    public ArenaInfoPopup? InfoPopup { get; set; }

    public ArenaTooltipBehaviour? TooltipPopup { get; set; }

    public ArenaBorderWidget? ArenaBorder { get; set; }

    public ArenaFlagsWidget? ArenaFlags { get; set; }

    public ButtonElement? BattleLogButton { get; set; }

    public override CoreLoop LoopId => CoreLoop.Arena;

    public override bool IsInteractable
    {
        // Can read false right after being set to true, because the loading pause and a running
        // badge animation override the stored value.
        get => base.IsInteractable && !_loadingPause && ArenaBadgesAnimation is not { PlayingAnimation: true };
        set => base.IsInteractable = value;
    }

    public bool WaitingForDownload => _waitingForDownload;

    public ArenaOnline? Online => _online;

    public IReadOnlyList<ArenaRowData> Rows => _list?.Data ?? [];

    public void ReDrawCurrencies() =>
        PresentationContext?.CurrenciesPresentationModel.ShowCurrenciesFromPrice(
            this, [Price.GetCurrencyPrice(GameCurrencyId.ArenaTicket, 0)], TextAlignment.UpperCentre, 0, 0, GameCurrencyId.ArenaCoin1);

    /// <summary>A download, a join or a fight's start awaited from the backend; the arena can still be closed.</summary>
    public override bool IsWaitingForAnswer => _waitingForDownload || Fights?.Busy == true;

    public override void OnCloseButtonClicked()
    {
        // Waiting is accepted as well because Busy makes IsInteractable false. During the loading
        // pause or the badge animation neither condition holds, so the tap is ignored.
        if (IsInteractable || IsWaitingForAnswer)
        {
            // Both kinds of wait are given up before the base class closes the screen: the flags
            // are cleared and IsInteractable is set back to true.
            Fights?.Abandon();
            Busy(false);
            base.OnCloseButtonClicked();
        }
    }

    /// <summary>The close button takes taps even while the rest of the arena waits for the backend.</summary>
    public void KeepCloseUsable()
    {
        // The group is added the first time it is needed. Outside a wait the flag goes back to
        // false, so the button follows the screen's own groups again.
        if (CloseButton?.Owner is { } close)
        {
            (close.GetComponent<CanvasGroup>() ?? close.AddComponent<CanvasGroup>()).IgnoreParentGroups = IsWaitingForAnswer;
        }
    }

    /// <summary>Joins first when the player is not (or no longer) in this arena and it is open; else loads the segment.</summary>
    public void JoinToArenaAndDownloadSegment()
    {
        if (_online is not { } online)
        {
            return;
        }

        var model = online.Model;
        // Cleared before anything is decided. RefreshStatus calls this method whenever the flag is
        // set, so leaving it on would repeat the attempt at each refresh.
        model.CheckJoin = false;
        // A needed rejoin takes the join path even for a player who already counts as joined.
        if (model.NeedRejoin || !online.PlayerModel.IsJoinedToArena(model.ArenaDefId))
        {
            if (model.IsSeasonOpen() && model.IsLeagueOpen())
            {
                JoinToArena(model.ArenaDefId, model.NeedRejoin);
            }

            // Leaves even after a join was sent, since OnArenaJoinResponse starts the download
            // itself. With the season or league closed nothing is requested.
            return;
        }

        DownloadSegment();
    }

    public void DownloadSegment()
    {
        // A call made while a request is out is dropped, not queued.
        if (_online is not { } online || _waitingForDownload)
        {
            return;
        }

        // Must come before the request: OnSegmentObtained ignores an answer that finds
        // _waitingForDownload false.
        Busy(true);
        online.Get<ArenaSegmentGetRequest>(this, ArenaSegmentGetRequest.ApiId, OnSegmentObtained, ("arena_id", online.Model.ArenaDefId));
    }

    /// <summary>The arena's frame and its opponents list, made taller on windows narrower than 16:9.</summary>
    public RectTransform? TableTransform { get; set; }

    public RectTransform? ListTransform { get; set; }

    protected override void Init()
    {
        base.Init();
        // Multiplies the rects' current heights, so calling it again on the same rects would
        // enlarge them a second time.
        MatchHeight();
        _online = ArenaOnline.Of(PresentationContext);
        _myPlayerId = GameContext?.PlayerModelReadOnly.GetPlayerId() ?? 0;
        if (ArenaBadgesAnimation != null)
        {
            _badges = ArenaBadgesAnimation.Notifications;
            ArenaBadgesAnimation.InitWidget();
        }

        // If one of these is missing _list stays null, Rows is empty and OnSegmentObtained stops
        // before it shows anything.
        if (_online != null && DefinitionsModel is { } definitions && PresentationContext?.Localization is { } localization)
        {
            _list = new ArenaListDataModel(definitions, _badges, _online.Model, _myPlayerId, localization);
        }

        LoadingAnimation?.SetActive(false);
        _scrollRectData = new ScrollRectData<ArenaRowData>(withFilter: false, useExternData: true);
        _scrollRectData.SetExternData(Rows);
        ScrollWidget?.Init(_scrollRectData, false);
        ErrorText?.Owner.SetActive(false);
        TooltipPopup?.Owner.SetActive(true);
        TooltipPopup?.Owner.SetActive(false);
        InfoPopup?.Owner.SetActive(true);
        InfoPopup?.Owner.SetActive(false);
        ArenaBorder?.Owner.SetActive(true);
    }

    /// <summary>
    /// Registrations here need their counterpart in UnregisterEvents. The CloseArenaEvent one
    /// depends on _online, which Init has to set beforehand.
    /// </summary>
    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        ScrollWidget?.UpdateCellRequest += OnUpdateCellEvent;
        EventAggregator?.Register<OnPopupCloseCompletedEvent>(OnPopupCloseCompleted, HandlerPriority.Normal);
        RegisterButtonEvents();
        _online?.Events.Register<OnlineArenaModel.CloseArenaEvent>(OnCloseArena, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        ScrollWidget?.UpdateCellRequest -= OnUpdateCellEvent;
        EventAggregator?.Unregister<OnPopupCloseCompletedEvent>(OnPopupCloseCompleted);
        UnregisterButtonEvents();
        _online?.Events.Unregister<OnlineArenaModel.CloseArenaEvent>(OnCloseArena);
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        ErrorText?.Owner.SetActive(false);
        SeasonStartsText?.Owner.SetActive(false);
        LeagueStartsValueText?.Owner.SetActive(false);
        SeasonEndedText?.Owner.SetActive(false);
        DivisionText?.Owner.SetActive(false);
        InfoPopup?.Owner.SetActive(false);
        ArenaFlags?.Owner.SetActive(false);
        ArenaBorder?.Show(_online?.Model.SegmentDefinition);
        BattleLogButton?.Owner.SetActive(false);
        ScrollWidget?.BeforeStart();
    }

    protected override void OnActivateCompleted()
    {
        base.OnActivateCompleted();
        // Without an arena in the model there is nothing to join or load, so the error text is the
        // only outcome.
        if (_online?.Model.Arena != null)
        {
            JoinToArenaAndDownloadSegment();
        }
        else
        {
            ErrorText?.Owner.SetActive(true);
        }

        ScrollWidget?.StartWidget(false, 0);
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        ScrollWidget?.Stop(true);
        // Also clears _waitingForDownload, so an answer that comes after the screen was left is
        // ignored.
        Busy(false);
    }

    protected override void UpdateInternal()
    {
        base.UpdateInternal();
        if (!IsActive)
        {
            return;
        }

        // The timer restarts at a full second and does not carry the overshoot. With frames of 0.4
        // s it goes 1, 0.6, 0.2, -0.2, so the refresh falls on the third frame.
        _timeToRefresh -= FrameClock.Current.DeltaTime;
        if (_timeToRefresh > 0)
        {
            return;
        }

        _timeToRefresh = 1f;
        // The timer has already been reset here, so a turn that falls in a download or pause is
        // skipped and tried again a second later.
        if (!_waitingForDownload && IsInteractable)
        {
            RefreshStatus();
        }
    }

    private void JoinToArena(int arenaId, bool rejoin)
    {
        if (_waitingForDownload || _online is not { } online)
        {
            return;
        }

        Busy(true);
        // Join and rejoin differ only in the command; the same handler takes both answers.
        PostCommandData command = rejoin ? new ArenaRejoinCommand { ArenaDefId = arenaId } : new ArenaJoinCommand { ArenaDefId = arenaId };
        online.Post(this, command, OnArenaJoinResponse);
    }

    private void OnArenaJoinResponse(ResponseData? response)
    {
        if (!_waitingForDownload || !IsActive)
        {
            return;
        }

        // The wait has to end before DownloadSegment is called below, as that does nothing while
        // _waitingForDownload is set.
        Busy(false);
        // No response at all ends the wait without an error text; only an answered refusal shows
        // one.
        if (response == null)
        {
            return;
        }

        if (!response.Success || _online is not { } online || DefinitionsModel is not { } definitions)
        {
            ErrorText?.Owner.SetActive(true);
            return;
        }

        // The start division must exist in the definitions, because its def_id is read without a
        // null check.
        var start = definitions.ArenaDivisionsDefModel.GetDefinition(online.Model.GetStartDivision(), false, true)!;
        // Records the join in the local model before the download, so that IsJoinedToArena can
        // answer from it without asking the backend again.
        online.Model.JoinToArena(online.Model.ArenaDefId, start.def_id);
        ErrorText?.Owner.SetActive(false);
        DownloadSegment();
    }

    private void OnSegmentObtained(ArenaSegmentGetRequest answer)
    {
        if (!_waitingForDownload)
        {
            return;
        }

        // Released ahead of the checks, so that no early return leaves the screen locked.
        Busy(false);
        if (!IsActive || _online is not { } online || _list is not { } list)
        {
            return;
        }

        // Emptied before the answer is judged, so a failed load shows an empty list and not the
        // previous opponents.
        list.Clear();
        if (!answer.Success || answer.Data is not { } data)
        {
            ShowError();
            return;
        }

        // The pattern matches a missing segment as well as one whose DivisionDefId is 0. It is an
        // error only for an open arena; in another state the answer may come without a segment.
        // The arena's own data is taken over in both cases.
        if (data.Arena?.State == OnlineArenaModel.OPEN && data.Segment is not { DivisionDefId: not 0 })
        {
            online.Model.UpdateArenaFromBackend(data.Arena);
            ShowError();
            Log.Error("Backend error: Segment is null!");
            return;
        }

        var model = online.Model;
        // Read before the update calls below, which bring in the new player data, so that
        // InfoPopup gets the earlier division. It is 0 when there was no arena player.
        var previousTop = online.PlayerModel.ArenaPlayer?.TopSeasonDivisionDefId ?? 0;
        model.UpdateArenaFromBackend(data.Arena);
        model.UpdateArenaSegmentFromBackend(data);
        model.UpdateArenaPlayerFromBackend(data.ArenaPlayer);
        InfoPopup?.OnSegmentObtained(previousTop);
        var division = model.DivisionDefData;
        if (division != null)
        {
            DivisionText?.Text = Translate(division.name) ?? division.name;
            DivisionText?.Owner.SetActive(true);
            ArenaBorder?.SetBorder(ArenaArt.LeagueOf(division));
            if (model.Arena is { } arena)
            {
                ArenaFlags?.SetData(ArenaArt.LeagueOf(division), division, arena.GetSeasonEndTime());
            }
        }

        ArenaBorder?.ChallengerBorderImage?.Owner.SetActive(division?.type is "Platinum1" or "Challenger");

        _badges.Clear();
        var open = model.IsSeasonOpen() && model.IsLeagueOpen();
        SegmentPlayer? me = null;
        // While the season or league is closed the list stays as Clear left it and me stays null,
        // so the tooltip, badges and pause further down are skipped.
        if (open)
        {
            // Has to precede AddData, because the list model was given this same badges object.
            _badges.AddNotifications(model.SegmentBadges);
            me = list.AddData();
        }

        _scrollRectData?.SetExternData(list.Data);
        ScrollWidget?.SetCellTopOffset(0, 0);
        // Both row numbers stay 0 when nothing matches, so the list then starts at its top.
        var own = 0;
        var platinumRow = 0;
        var platinumFound = false;
        for (var i = 0; i < list.Data.Count; i++)
        {
            // Only the first matching row gets the gap. The separate flag is needed because row 0
            // can itself be the match. A border offset of 80 gives a gap of 75; without a border
            // widget it is 70 - 5 = 65.
            if (!platinumFound && division?.type == "Platinum1" && list.Data[i] is { Rewards.Order: 1, IsChallenger: false })
            {
                platinumFound = true;
                platinumRow = i;
                ScrollWidget?.SetCellTopOffset(i, (ArenaBorder?.PlatinumBorderOffset ?? 70) - 5);
            }

            if (list.Data[i].SegmentPlayer?.PlayerId == _myPlayerId)
            {
                own = i;
            }
        }

        if (division != null)
        {
            BattleLogButton?.Owner.SetActive(division.score_type == "elo");
            ScrollWidget?.RecycleDisabled = division.score_type == "badges";
        }

        ArenaFlags?.Owner.SetActive(true);
        SeasonStartsText?.Owner.SetActive(false);
        RefillCells(0);
        ArenaBorder?.OnSegmentDownloaded(platinumRow);
        if (open && me != null)
        {
            // The tooltip gives way when InfoPopup has a movement message scheduled; without an
            // InfoPopup it is shown.
            if (division != null && InfoPopup is not { ShowMovementScheduled: true })
            {
                TooltipPopup?.Show(division, me, model, ScrollWidget, own);
            }

            var seen = _badges.GetSeenBadges(me.Id);
            var pause = LoadedPause;
            if (seen.Count > 0)
            {
                if (ScrollWidget != null)
                {
                    ArenaBadgesAnimation?.Show(list.Data, ScrollWidget, own);
                }

                // Sent without a callback and outside Busy, so the screen does not wait for an
                // answer.
                online.Post(this, new ArenaBadgesSeenPostRequest { SeenBadges = seen }, null);
                pause = BadgesPause;
            }

            // The delayed task below is the one place that clears this flag. Until it runs,
            // IsInteractable reads false and close taps are ignored too.
            _loadingPause = true;
            ScrollWidget?.LockMovement();
            LocalDelayedTask(() =>
            {
                _loadingPause = false;
                ScrollWidget?.UnlockMovement();
                EventAggregator?.Trigger(new ArenaLoadedEvent());
            }, pause);
        }

        // Asked for after the pause's lock, which would cancel it: the list moves to the own row once it unlocks.
        if (ScrollWidget is { } scroll)
        {
            scroll.ScrollToCell(FirstShownRow(own, list.Data.Count, scroll.GetLinesPerView()), 5);
        }

        // Makes a status refresh due on the next frame. If the loading pause is still on, that
        // turn is skipped and a later one does the work.
        _timeToRefresh = 0;
    }

    /// <summary>The first row shown so the own row sits mid-view, never scrolling past the list's end.</summary>
    public static int FirstShownRow(int ownIndex, int rowCount, int linesPerView)
    {
        // With 20 rows and 6 lines, own row 10 gives 10 - 3 = 7 and own row 1 gives -2, raised to
        // 0. Own row 19 gives 16, above the limit of 20 - 6 + 1 = 15, so 15 is returned. A list
        // shorter than the view makes the limit negative or small, and the outer Max keeps the
        // result at 0 or more.
        var first = Math.Max(0, ownIndex - (int)Math.Floor(linesPerView * 0.5));
        return first > rowCount - linesPerView + 1 ? Math.Max(0, rowCount - linesPerView + 1) : first;
    }

    private void RefreshStatus()
    {
        // The three lines are hidden first and each case below shows only what it needs, so an
        // early return leaves no stale text.
        SeasonEndedText?.Owner.SetActive(false);
        SeasonStartsText?.Owner.SetActive(false);
        LeagueStartsValueText?.Owner.SetActive(false);
        if (_online is not { } online || online.Model.Arena is not { } arena || GameContext is not { } game)
        {
            return;
        }

        var now = game.CurrentTickDateTime;
        var model = online.Model;
        ArenaFlags?.Owner.SetActive(true);
        if (model.IsSeasonOpen())
        {
            ArenaFlags?.UpdateEndTime();
            // The model can ask for a new join attempt while the screen is open; this is where it
            // is picked up.
            if (model.CheckJoin)
            {
                JoinToArenaAndDownloadSegment();
            }

            if (model.IsLeagueOpen())
            {
                return;
            }

            var shown = false;
            // Season open, league closed. At 12:00 with a league start at 15:00, a three-hour
            // countdown shows; a missing or past start falls through to the check of the league's
            // end.
            if (arena.GetLeagueStartTime() is { } start && start >= now)
            {
                ShowCountdown("BLD043", start - now);
                shown = true;
            }

            if (!shown && arena.GetLeagueEndTime() >= now)
            {
                ErrorText?.Owner.SetActive(true);
            }

            return;
        }

        DivisionText?.Owner.SetActive(false);
        ArenaFlags?.Owner.SetActive(false);
        ErrorText?.Owner.SetActive(false);
        SeasonEndedText?.Text = Translate("BLD045") ?? "";
        SeasonEndedText?.Owner.SetActive(true);
        // The season-ended text is set first and withdrawn only if a next start is known and not
        // yet past.
        if (arena.GetSeasonStartTime() is { } seasonStart && seasonStart >= now)
        {
            SeasonEndedText?.Owner.SetActive(false);
            ShowCountdown("BLD044", seasonStart - now);
        }
    }

    private void ShowCountdown(string code, TimeSpan left)
    {
        SeasonStartsText?.Text = Translate(code) ?? "";
        SeasonStartsText?.Owner.SetActive(true);
        // The cast drops fractions: 90.9 seconds left is formatted as 90.
        LeagueStartsValueText?.Text = FormatRemainingTime((int)left.TotalSeconds, false, false, false);
        LeagueStartsValueText?.Owner.SetActive(true);
    }

    private void ShowError()
    {
        ErrorText?.Owner.SetActive(true);
        // Both callers come after the list was cleared, so this hands over an empty list and the
        // refill leaves no old rows.
        _scrollRectData?.SetExternData(Rows);
        RefillCells(0);
    }

    private void RefillCells(int offset)
    {
        if (IsActive)
        {
            ScrollWidget?.RefillCells(offset);
        }
    }

    private void ClearArenaList()
    {
        _list?.Clear();
        _scrollRectData?.SetExternData(Rows);
        ScrollWidget?.ClearCells();
        RefillCells(0);
        // Lets the next frame's update refresh the status line, so the emptied list is not left
        // unexplained for up to a second.
        _timeToRefresh = 0;
    }

    private void Busy(bool busy)
    {
        // Set before KeepCloseUsable, which reads it through IsWaitingForAnswer to decide whether
        // the close button escapes the lock.
        _waitingForDownload = busy;
        IsInteractable = !busy;
        KeepCloseUsable();
        LoadingAnimation?.SetActive(busy);
    }

    private void OnUpdateCellEvent(Transform cell, int index)
    {
        // Rows can shrink or be emptied between refills, so an index outside the current list is
        // ignored.
        if (index >= 0 && index < Rows.Count)
        {
            cell.Owner.GetComponent<ArenaPlayerRowBehaviour>()?.SetData(_online?.Model.Arena, _online?.Model.SegmentDefinition, Rows[index]);
        }
    }

    private void OnPopupCloseCompleted(OnPopupCloseCompletedEvent e)
    {
        // A replay hid the screen without a result to follow.
        if (IsActive && e.PopupId == Popup.ArenaFightPopup)
        {
            Owner.SetActive(true);
        }

        if (IsActive && (e.PopupId == Popup.Victory || e.PopupId == Popup.Defeat))
        {
            // Takes back what the fight's start did to this screen: input off, currencies hidden,
            // owner hidden. It comes before DownloadSegment, which locks input again for its own
            // wait; in the other order the screen would take taps during the download.
            IsInteractable = true;
            Owner.SetActive(true);
            ShowCurrencies();
            DownloadSegment();
        }
    }

    private void OnCloseArena(OnlineArenaModel.CloseArenaEvent e)
    {
        if (IsActive)
        {
            ClearArenaList();
        }
    }

    /// <summary>The segment is shown and the pause after loading is over.</summary>
    public sealed class ArenaLoadedEvent : IEvent;

    /// <summary>The own row's set-defence button was pressed.</summary>
    public sealed class DefenceButtonClickedEvent : IEvent;

    /// <summary>The fight popup opened over the screen with a result to follow; the screen hides meanwhile.</summary>
    public sealed class HideRequestedEvent : IEvent;

    /// <summary>
    /// On a window narrower than 16:9 the frame and list heights grow by the share of height it adds over the
    /// 16:9 height of its width (in whole sixteenths). A rect stretched to its parent already follows the parent.
    /// </summary>
    public void MatchHeight()
    {
        var (w, h) = (Host.Screen.Width, Host.Screen.Height);
        // Below 16 pixels the whole-sixteenths division in the factor would give 0 and the factor
        // would have no finite value.
        if (h <= 0 || w < 16 || w / (float)h >= 16f / 9f)
        {
            return;
        }

        // For 1024x768 the 16:9 height is 1024 / 16 * 9 = 576 and the factor 768 / 576 = 1.33, so
        // a list 600 high becomes 800.
        var factor = h / (float)(w / 16 * 9);
        foreach (var rect in new[] { TableTransform, ListTransform })
        {
            if (rect != null && rect.AnchorMin.Y == rect.AnchorMax.Y)
            {
                rect.SizeDelta = rect.SizeDelta with { Y = rect.SizeDelta.Y * factor };
            }
        }
    }
}
