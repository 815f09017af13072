/*
 * Runs a boss event's panel through two periods: while the boss is available it can be fought, and
 * from then until the end time the rank chest can be claimed. A fight goes from the chosen squad
 * to a start command, a wait for the claim event, the fight popup and a new read of the ranking. A
 * chest claim also goes through the ranking, whose answer issues the claim command. The waits lock
 * the panel through the loading cover or IsInteractable, so each path that locks needs one that
 * releases; the one-second tick does so when no message comes.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Events;

namespace Brix.Client.Screens.Events.Bosses;

/// <summary>
/// The boss event's panel: the playing or claiming line, the damage leaderboard read from the backend with the
/// player's own row, the rank chest in the claiming period, and the boss fights: the enter-fight popup, the start
/// command, and on the claim of the backend's fight the fight popup on the backend's seed.
/// </summary>
public sealed class BossEventDetailBehaviour : BossEventPanelBehaviour
{
    /// <summary>
    /// Starts both waits around a fight and is counted down by TickOneSecond, one per tick.
    /// </summary>
    public const double WaitingForFightSeconds = 15;

    /// <summary>The top of the ranking the panel shows above the player's own row; the leaderboard popup lists all.</summary>
    public const int ShownRows = 3;

    private readonly List<EventLeaderBoardRowBehaviour> _rows = new();
    private EventBossFightDefData? _eventBossFightDefData;
    /// <summary>
    /// The availability at the last check, so that RefreshAvailability rewrites the description
    /// only on a change.
    /// </summary>
    private bool _wasAvailable;
    /// <summary>
    /// Kept from the squad choice until the claim event, because the fight popup is opened by that
    /// later message.
    /// </summary>
    private bool _skip;
    /// <summary>
    /// What is left of the wait for a fight's claim event or, after the fight, for the ranking's
    /// refresh; _waitingForRefresh marks the second case.
    /// </summary>
    private double _waitingForFightTimeout;
    private EventLeaderBoardGetRequest? _lastAnswer;
    private bool _claimed;
    /// <summary>
    /// Set while a chest claim has locked the panel and awaits the ranking; the answer clears it
    /// and unlocks.
    /// </summary>
    private bool _claimAfterDownload;
    /// <summary>
    /// Tells the popup's close whether the refresh for this fight has already come, in which case
    /// there is nothing to wait for.
    /// </summary>
    private bool _wasLeaderboardRefreshedAfterFight;
    private bool _waitingForRefresh;
    private bool _downloadPending;
    private IEventLeaderBoardSource _leaderBoardSource = new BackendEventLeaderBoardSource();

    public Label? DescriptionText { get; set; }

    public SceneObject? RowsContainer { get; set; }

    public EventLeaderBoardRowBehaviour? MyRow { get; set; }

    /// <summary>Replacing the source drops the old one's pending answer.</summary>
    public IEventLeaderBoardSource LeaderBoardSource
    {
        get => _leaderBoardSource;
        set
        {
            // A cancelled query never answers, so the flag and the cover are released here. Left
            // set, either would make DownloadLeaderBoard return without asking the new source.
            _leaderBoardSource.Cancel();
            _downloadPending = false;
            LoadingAnimation?.SetActive(false);
            _leaderBoardSource = value;
        }
    }

    public IReadOnlyList<EventLeaderBoardRowBehaviour> Rows => _rows;

    public EventBossFightDefData? BossFight => _eventBossFightDefData;

    private bool IsEnded => _eventInstanceReadOnly != null && Game is { } g && g.CurrentTickDateTime >= _eventInstanceReadOnly.EndTime;

    /// <summary>
    /// Leaving is refused only while the link awaits this boss's fight and the countdown is still
    /// running. Once the 15 ticks are used up the detail can be left, even if the backend stayed
    /// silent.
    /// </summary>
    public override bool CanCloseDetail() =>
        !(_eventBossFightDefData != null && BossLink.Of(PresentationContext)?.IsWaitingForFight(_eventBossFightDefData.def_id) == true && _waitingForFightTimeout > 0);

    public override void EnterFight()
    {
        // The wait's own seconds first; the same seconds after a fight only wait for the ranking, which locks nothing.
        if (_eventBossFightDefData is { } boss && !(_waitingForFightTimeout > 0 && BossLink.Of(PresentationContext)?.IsWaitingForFight(boss.def_id) == true)
            && !KeepsAwaitedFight(boss.def_id))
        {
            // Each fight needs its own refresh, so the mark of the previous one is cleared before
            // the squad is chosen.
            _wasLeaderboardRefreshedAfterFight = false;
            OpenEnterFight();
        }
    }

    public override void TickOneSecond()
    {
        base.TickOneSecond();
        // The tick is what notices the end of the fight period while the panel stays open.
        RefreshAvailability(false);
        if (_waitingForFightTimeout > 0)
        {
            // Counts 15, 14 and so on to 0. The block below runs once, on the tick that reaches
            // zero, because the outer test fails from then on.
            _waitingForFightTimeout -= 1;
            if (_waitingForFightTimeout <= 0)
            {
                // The cover has to go before the download further down, since DownloadLeaderBoard
                // does nothing while it shows.
                LoadingAnimation?.SetActive(false);
                if (_eventBossFightDefData is { } boss)
                {
                    KeepsAwaitedFight(boss.def_id);
                }

                // The backend's refresh never came after the fight: read the ranking anyway rather than stay locked.
                if (_waitingForRefresh)
                {
                    _waitingForRefresh = false;
                    IsInteractable = true;
                    DownloadLeaderBoard();
                }
            }
        }
    }

    /// <summary>Asks the backend for the ranking; nothing while an earlier answer is awaited.</summary>
    public void DownloadLeaderBoard()
    {
        // The cover is tested besides the flag because a fight raises it too, without any query
        // pending. With no instance there is no query, and the method ends here as well.
        if (_downloadPending || LoadingAnimation?.ActiveSelf == true || _eventInstanceReadOnly?.GetLeaderBoardGetRequest() is not { } query)
        {
            return;
        }

        // The flag is set after Request returns, which relies on the source answering on a later
        // frame. An answer given inside the call would find the flag unset and be dropped, and the
        // flag would then stay set.
        if (LeaderBoardSource.Request(query, OnLeaderBoardObtained))
        {
            _downloadPending = true;
            LoadingAnimation?.SetActive(true);
        }
    }

    /// <summary>
    /// Pending queries advance through this call, so a source gets its answers out only while the
    /// panel ticks.
    /// </summary>
    public override void Tick() => LeaderBoardSource.Update();

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<EventLeaderBoardRowBehaviour.LeaderBoardClickedEvent>(OnEventItemClicked, HandlerPriority.Normal);
        EventAggregator?.Register<City.ChestPopup.ChestClaimClickedEvent>(OnChestClaimClicked, HandlerPriority.Normal);
        EventAggregatorGame?.Register<EventSystemBossFightClaimRewardsCommandEvent>(OnEventSystemBossFightClaimRewardsCommand, HandlerPriority.Normal);
        EventAggregatorGame?.Register<EventLeaderBoardModel.FinalChestClaimedEvent>(OnFinalChestClaimed, HandlerPriority.Normal);
        // The refresh comes over the multiplayer context's own aggregator. Without that context
        // nothing is registered, and OnPopupCloseCompleted reads the ranking at once instead.
        BossLink.MultiplayerOf(PresentationContext)?.EventAggregator.Register<EventSystemRefreshLeaderboardCommand.EventSystemRefreshLeaderboardEvent>(OnEventSystemRefreshLeaderboard, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<EventLeaderBoardRowBehaviour.LeaderBoardClickedEvent>(OnEventItemClicked);
        EventAggregator?.Unregister<City.ChestPopup.ChestClaimClickedEvent>(OnChestClaimClicked);
        EventAggregatorGame?.Unregister<EventSystemBossFightClaimRewardsCommandEvent>(OnEventSystemBossFightClaimRewardsCommand);
        EventAggregatorGame?.Unregister<EventLeaderBoardModel.FinalChestClaimedEvent>(OnFinalChestClaimed);
        BossLink.MultiplayerOf(PresentationContext)?.EventAggregator.Unregister<EventSystemRefreshLeaderboardCommand.EventSystemRefreshLeaderboardEvent>(OnEventSystemRefreshLeaderboard);
    }

    protected override void SetDataInternal()
    {
        if (_eventInstanceReadOnly is not { } instance || Game is not { } game)
        {
            return;
        }

        _eventBossFightDefData = EventsModel.BossFightOf(game.DefinitionsModel, instance.EventDefData);
        // A cover still showing would make the download on the next line return without asking.
        LoadingAnimation?.SetActive(false);
        DownloadLeaderBoard();
        // Passing true writes the description even when the availability equals the false that
        // _wasAvailable starts with.
        RefreshAvailability(true);
        StartTicking();
    }

    protected override void OnDestroyHook()
    {
        // Stops a late answer from calling into a panel that is being destroyed.
        LeaderBoardSource.Cancel();
        base.OnDestroyHook();
    }

    private void RefreshAvailability(bool init)
    {
        if (_eventInstanceReadOnly is not { } instance)
        {
            return;
        }

        var available = IsAvailable;
        if (init || available != _wasAvailable)
        {
            // The claim period is the fixed gap between the end of the fights and the end of the
            // event, not the time left, so the text stays right without being rewritten on each
            // tick.
            DescriptionText?.Text = (available ? ClaimPeriodText(instance.EndTime - instance.AvailableEndTime) : Translate("EVT024")) ?? string.Empty;
            // Only the change to unavailable while the panel is open asks the loop to redraw its
            // currencies; the first fill does not.
            if (!init && !available)
            {
                EventAggregator?.Trigger(new EventsLoopBehaviour.RedrawCurrenciesRequested());
            }
        }

        _wasAvailable = available;
        _eventDetailHeaderBehaviour?.SetEnterFightLock(!available, "EVT170");
    }

    /// <summary>The description while the boss is played: a single claiming day reads without its number.</summary>
    public string? ClaimPeriodText(TimeSpan claimPeriod)
    {
        // Rounds up: a gap of 30 hours is 1.25 days and reads as 2, while 20 hours gives 1 and
        // takes the text without a number, as does zero or less.
        var days = (int)Math.Ceiling(claimPeriod.TotalDays);
        return days <= 1 ? Translate("EVT441") : Translate("EVT022", days);
    }

    /// <summary>
    /// Works in a fixed order: it releases the cover and the lock, then rebuilds the rows, then
    /// claims if a claim is due. An unusable answer ends after the release and leaves the old rows
    /// standing.
    /// </summary>
    private void OnLeaderBoardObtained(EventLeaderBoardGetRequest answer)
    {
        // The answer counts while it is awaited, even when a fight's show hid the loading cover meanwhile.
        if (!_downloadPending)
        {
            return;
        }

        _downloadPending = false;
        LoadingAnimation?.SetActive(false);

        // A chest claim that waited for this answer unlocks the panel even when the answer is unusable.
        if (_claimAfterDownload)
        {
            _claimAfterDownload = false;
            IsInteractable = true;
        }

        if (!answer.Success || answer.Data is not { } data || RowsContainer == null || Kit == null || Game is not { } game || _eventInstanceReadOnly is not BossEventInstance instance)
        {
            return;
        }

        _lastAnswer = answer;
        foreach (var row in _rows)
        {
            row.Owner.Destroy(now: true);
        }

        // Emptied before the loop because the new rows are named by its count, Row0 to Row2 when
        // three are shown.
        _rows.Clear();
        var me = game.PlayerModelReadOnly.GetPlayerId();
        var claimed = instance.IsRewardClaimed();
        _claimed = claimed;
        foreach (var entry in data.Players.Take(ShownRows))
        {
            var row = EventLeaderBoardRowBehaviour.Build(RowsContainer, Kit, "Row" + _rows.Count);
            row.SetData(entry.Player?.Id == me, entry, instance.EventDefData.id ?? string.Empty, claimed);
            _rows.Add(row);
        }

        // The player's own row is put together from two places: the rank comes from the answer,
        // the value and the player's details from the local game.
        var own = new EventLeaderBoardData { Rank = data.MyRank, Value = game.EventLeaderBoardModelReadOnly.GetCurrentValue(instance.EventDefData.def_id), Player = game.PlayerModelReadOnly.GetPlayerDetailData() };
        MyRow?.SetData(true, own, instance.EventDefData.id ?? string.Empty, claimed);
        // A player among the listed entries already has a row there, so the separate one shows
        // only for a player outside them.
        MyRow?.Owner.SetActive(!data.Players.Take(ShownRows).Any(p => p.Player?.Id == me));
        // This is where the chest is claimed: after the fight period, before the end, not yet
        // claimed and with a rank above zero. It follows any usable answer, so the download made
        // when the panel opens is enough to trigger it.
        if (!IsAvailable && !IsEnded && !claimed && data.MyRank > 0)
        {
            ShowBossChest(data.MyRank, true, false, false, true);
        }
    }

    /// <summary>
    /// A ranked row's chest: the player's own is claimed here in the claiming period; any other shows read-only,
    /// with the time left while the event is still played.
    /// </summary>
    private void OnEventItemClicked(EventLeaderBoardRowBehaviour.LeaderBoardClickedEvent e)
    {
        if (!IsInteractable || e.Data.Rank <= 0 || _eventInstanceReadOnly is not BossEventInstance instance)
        {
            return;
        }

        _claimed = instance.IsRewardClaimed();
        var mine = e.Data.Player?.Id == Game?.PlayerModelReadOnly.GetPlayerId();
        // The player's own unclaimed chest in the claiming period is claimed by this click. Once
        // claimed, the same row opens read-only with the claimed chest, and another player's row
        // opens read-only without it.
        var ready = mine && !IsAvailable && !IsEnded && !_claimed;
        ShowBossChest(e.Data.Rank, ready, !ready, IsAvailable, ready || (mine && _claimed));
    }

    private void ShowBossChest(int rank, bool readyToClaim, bool readOnly, bool showTimer, bool showClaimedChest)
    {
        if (_eventInstanceReadOnly is not { } instance || Game is not { } game)
        {
            return;
        }

        var eventId = instance.EventDefData.id ?? string.Empty;
        var leaderBoard = game.EventLeaderBoardModelReadOnly;
        if (readyToClaim)
        {
            // The command and the popup take their rewards from the same lookup by rank and event,
            // so the player is shown what is claimed.
            AddCommand(new ClaimEventLeaderBoardChestInput { Rewards = leaderBoard.GetRewardsForRank(rank, eventId), EventSystemDefId = instance.EventDefData.def_id, SendAsMail = false });
        }

        // A rank outside the reward bands has no chest to show, so no popup opens.
        if (leaderBoard.GetRewardsDefinition(rank, eventId) is not { } band)
        {
            return;
        }

        PresentationContext?.PopupModel.OpenPopup(Popup.TowerChest, new City.ChestPopup.ChestPopupProperties
        {
            Loop = CoreLoop.Events,
            Description = EventBandTitle.Of(band, Translate),
            ChestType = band.chest,
            Rewards = leaderBoard.GetRewardsForRank(rank, eventId),
            ShowTimer = showTimer,
            EventInstance = instance,
            ReadOnly = readOnly,
            ShowClaimedChest = showClaimedChest,
            FromPrefab = true,
        });
    }

    /// <summary>The chest popup's claim in the claiming period reads the ranking again; its answer claims the chest.</summary>
    private void OnChestClaimClicked(City.ChestPopup.ChestClaimClickedEvent e)
    {
        // The chest popup serves other loops too, so claims that do not name the events loop are
        // ignored. A click under the loading cover or outside the claiming period is dropped as
        // well.
        if (e.Loop != CoreLoop.Events || LoadingAnimation?.ActiveSelf == true || IsAvailable || IsEnded)
        {
            return;
        }

        IsInteractable = false;
        _claimAfterDownload = true;
        DownloadLeaderBoard();
        // A raised cover is the sign that the query went out. Without it no answer can be counted
        // on to unlock the panel, so the lock and the flag are taken back here.
        if (LoadingAnimation?.ActiveSelf != true)
        {
            _claimAfterDownload = false;
            IsInteractable = true;
        }
    }

    private void OnFinalChestClaimed(EventLeaderBoardModel.FinalChestClaimedEvent e)
    {
        // Claims of other events are ignored; for this one the rows are marked in place, without
        // reading the ranking again.
        if (_eventInstanceReadOnly?.EventDefData.def_id == e.EventId)
        {
            _claimed = true;
            _rows.ForEach(r => r.RefreshClaimed(true));
            MyRow?.RefreshClaimed(true);
        }
    }

    private void OnEventSystemBossFightSquad(SquadSlotData[] slots)
    {
        if (_eventInstanceReadOnly is not { } instance || _eventBossFightDefData is not { } boss || Game is not { } game)
        {
            return;
        }

        // Stored under the same "boss_event" squad that the claim handler reads back to build the
        // player's team for the fight popup.
        game.SquadsModel.SetSquadData(game.DefinitionsModel.PlayerSquadsDefModel.GetDefinition("boss_event", false, true)!.def_id, slots, FightLoop.BossEvent);
        LoadingAnimation?.SetActive(true);
        _waitingForFightTimeout = WaitingForFightSeconds;
        // Marked before the command is added, so that the link is already waiting when the
        // backend's fight arrives.
        BossLink.Of(PresentationContext)?.SetWaitingForFight(boss.def_id);
        AddCommand(new EventSystemBossFightStartCommandInput { Squad = slots, EventSystemDefId = instance.EventDefData.def_id, BossFightDefId = boss.def_id }, true);
    }

    protected override void OnEventBossSquadSelected(EventBossEnterFightBehaviour.OnEventBossSquadSelectedEvent e)
    {
        _skip = e.Skip;
        OnEventSystemBossFightSquad(e.SquadSlotData);
    }

    private void OnEventSystemBossFightClaimRewardsCommand(EventSystemBossFightClaimRewardsCommandEvent e)
    {
        if (_eventBossFightDefData is not { } boss || e.BossFightDefId != boss.def_id || _eventInstanceReadOnly is not { } instance || Game is not { } game)
        {
            return;
        }

        // One seed goes both to the enemy team and to the popup, so the two describe the same
        // fight; it is 0 when there is no link or no recorded fight.
        var seed = BossLink.Of(PresentationContext)?.LastFight(boss.def_id)?.Seed ?? 0;
        var squad = game.SquadsModel.GetSquad("boss_event", null);
        // The fight has arrived, so the countdown must not run out behind the popup; at zero it
        // also stops holding the detail open.
        _waitingForFightTimeout = 0;
        // A fight that is played out hides the whole loop behind its popup, while a skipped one
        // leaves loop and cover as they are until the popup closes.
        if (!_skip)
        {
            _parentBehaviour?.Owner.SetActive(false);
            LoadingAnimation?.SetActive(false);
        }

        PresentationContext?.PopupModel.OpenPopup(Popup.BossEventFightPopup, new BossEventFightPopupBehaviour.BossEventFightPopupProperties
        {
            EventDefData = instance.EventDefData,
            EventBossFightDefData = boss,
            Skip = _skip,
            OffenseFightTeam = SquadFightTeam.FromSquad(squad, game.DefinitionsModel),
            OffenseFightTeamCopy = SquadFightTeam.FromSquad(squad, game.DefinitionsModel),
            DefenseFightTeam = EventBossFight.Enemies(game.DefinitionsModel, boss, seed, 0),
            Seed = seed,
            RewardsDictionary = e.RewardsDictionary,
            RewardsCount = e.RewardsCount,
            Damage = e.Damage,
            FromPrefab = true,
        });
    }

    protected override void OnPopupCloseCompleted(OnPopupCloseCompletedEvent e)
    {
        if (e.PopupId != Popup.BossEventFightPopup)
        {
            return;
        }

        // The loop is shown before the redraw is requested, because ReDrawCurrencies returns while
        // the loop's object is inactive.
        _parentBehaviour?.Owner.SetActive(true);
        EventAggregator?.Trigger(new EventsLoopBehaviour.RedrawCurrenciesRequested());
        if (BossLink.MultiplayerOf(PresentationContext) == null)
        {
            // Offline nothing pushes a refresh: the ranking is read at once.
            LoadingAnimation?.SetActive(false);
            DownloadLeaderBoard();
            return;
        }

        // If the refresh came while the popup was open, the panel stays free. Otherwise it is
        // locked until the refresh arrives or the countdown runs out.
        if (!_wasLeaderboardRefreshedAfterFight)
        {
            IsInteractable = false;
            LoadingAnimation?.SetActive(true);
            _waitingForRefresh = true;
            _waitingForFightTimeout = WaitingForFightSeconds;
        }
    }

    /// <summary>The backend has counted a fight's damage: the ranking is read again.</summary>
    private void OnEventSystemRefreshLeaderboard(EventSystemRefreshLeaderboardCommand.EventSystemRefreshLeaderboardEvent e)
    {
        // A push that arrives while the loop is not active neither reads the ranking nor marks the
        // fight as refreshed.
        if (_parentBehaviour == null || !_parentBehaviour.IsActive)
        {
            return;
        }

        _wasLeaderboardRefreshedAfterFight = true;
        _waitingForRefresh = false;
        IsInteractable = true;
        LoadingAnimation?.SetActive(false);
        DownloadLeaderBoard();
    }

    public static BossEventDetailBehaviour Build(SceneObject container, ScreenKit kit)
    {
        var root = new SceneObject("BossEventDetail", container, rect: true).Fill(0, 0, 0, 216);
        var panel = root.AddComponent<BossEventDetailBehaviour>();
        panel.Kit = kit;
        panel.DescriptionText = kit.Text(new SceneObject("DescriptionText", root, rect: true).TopBand(70), string.Empty, 30, ScreenKit.TextLight, TextAlignment.MiddleCentre);
        // The insets keep the list 10 clear of its neighbours: 80 at the top against the
        // description's 70, and 130 at the bottom against the 120 of the player's own row.
        var list = new SceneObject("List", root, rect: true).Fill(0, 130, 0, 80);
        list.AddComponent<RectMask>();
        panel.RowsContainer = kit.Column(list, "Rows", spacing: 8);
        var mine = new SceneObject("MyRowHolder", root, rect: true).BottomBand(120);
        panel.MyRow = EventLeaderBoardRowBehaviour.Build(mine, kit, "MyRow");
        panel.MyRow.Owner.Rect!.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1040, 110));
        BuildLoadingCover(root, kit, panel);
        return panel;
    }
}
