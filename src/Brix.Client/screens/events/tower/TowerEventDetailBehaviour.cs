using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Events;

namespace Brix.Client.Screens.Events.Tower;

/// <summary>
/// The tower event's panel: the header whose enter button opens the event tower, and the event's ranking with the
/// player's own row pinned below the rows shown when it is not among them. After the playable window the own
/// band's final chest is claimed here, by tapping the own row or at once when the ranking arrives.
/// </summary>
public sealed class TowerEventDetailBehaviour : EventDetailBehaviour, ITickable
{
    public const int VisibleRows = 3;
    public const string ClosedCode = "BLD191";
    public const string LoadingCode = "EVT180";
    public const string UnavailableCode = "EVT181";
    public const string NobodyCode = "EVT182";

    private List<EventLeaderBoardData> _entries = new();
    private int _playerId;
    private bool _waitingForDownload;
    private DateTime _availableEndTime;
    private DateTime _endTime;
    private int _towerDefId;
    private int _eventDefId;
    private int _myIndex = -1;
    private int _myRank;
    private bool _wasAvailable;
    private bool _checked;
    private bool _claimed;
    private bool _claimAfterDownload;
    private bool _ticking;
    private bool _answered;

    public IEventLeaderBoardSource Source { get; set; } = new BackendEventLeaderBoardSource();

    public SceneObject? List { get; set; }

    public TowerEventDetailItemBehaviour? MyRow { get; set; }

    public Image? CurrencyMark { get; set; }

    public ButtonElement? PreviousButton { get; set; }

    public ButtonElement? NextButton { get; set; }

    /// <summary>Says why the ranking shows no rows: still loading, not to be had, or nobody ranked yet.</summary>
    public Label? EmptyText { get; set; }

    public int TowerDefId => _towerDefId;

    public int FirstShown { get; private set; }

    public bool WaitingForDownload => _waitingForDownload;

    public bool Claimed => _claimed;

    public IReadOnlyList<EventLeaderBoardData> Entries => _entries;

    public IReadOnlyList<TowerEventDetailItemBehaviour> Rows =>
        List?.GetComponentsInChildren<TowerEventDetailItemBehaviour>(true) ?? new List<TowerEventDetailItemBehaviour>();

    private TowerEventInstance? Instance => _eventInstanceReadOnly as TowerEventInstance;

    private bool IsAvailable => Game is { } game && game.CurrentTickDateTime <= _availableEndTime;

    private bool IsEnded => Game is { } game && game.CurrentTickDateTime >= _endTime;

    public void Tick() => Source.Update();

    public override void TickOneSecond()
    {
        base.TickOneSecond();
        RefreshAvailability();
    }

    /// <summary>The header's enter button while the event can be played: the event tower popup.</summary>
    public override void EnterFight()
    {
        base.EnterFight();
        if (_eventInstanceReadOnly != null)
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.EventTower, new EventTowerPopupBehaviour.EventTowerProperties { TowerDefId = _towerDefId, EventInstance = _eventInstanceReadOnly, FromPrefab = true });
        }
    }

    /// <summary>Asks for the ranking unless a request is pending; nothing is sent without a backend.</summary>
    public void DownloadLeaderBoard()
    {
        if (_waitingForDownload || _eventInstanceReadOnly?.GetLeaderBoardGetRequest() is not { } query)
        {
            return;
        }

        _waitingForDownload = Source.Request(query, OnLeaderBoardObtained);
        RefreshEmptyText();
    }

    /// <summary>Shows <see cref="VisibleRows"/> rows from the offset, kept within the list, and pins the own row when it is not shown.</summary>
    public void RefillCells(int offset)
    {
        FirstShown = Math.Max(0, Math.Min(offset, _entries.Count - VisibleRows));
        var eventId = _eventInstanceReadOnly?.EventDefData.id ?? string.Empty;
        var rows = Rows;
        for (var i = 0; i < rows.Count; i++)
        {
            var index = FirstShown + i;
            rows[i].Owner.SetActive(index < _entries.Count);
            if (index < _entries.Count)
            {
                rows[i].SetData(_entries[index].Player?.Id == _playerId, _entries[index], eventId, _claimed);
            }
        }

        var shown = _myIndex >= FirstShown && _myIndex < FirstShown + VisibleRows;
        MyRow?.Owner.SetActive(!shown && Game != null);

        // An arrow is shown only while there are rows on its side to turn to.
        PreviousButton?.Owner.SetActive(FirstShown > 0);
        NextButton?.Owner.SetActive(FirstShown + VisibleRows < _entries.Count);
        RefreshEmptyText();
    }

    private void RefreshEmptyText()
    {
        if (EmptyText == null)
        {
            return;
        }

        EmptyText.Owner.SetActive(_entries.Count == 0);
        var code = _waitingForDownload ? LoadingCode : _answered ? NobodyCode : UnavailableCode;
        EmptyText.Put(Translate(code));
    }

    public void OnPreviousClicked() => RefillCells(FirstShown - VisibleRows);

    public void OnNextClicked() => RefillCells(FirstShown + VisibleRows);

    protected override void SetDataInternal()
    {
        if (Instance is not { } instance || Game is not { } game)
        {
            return;
        }

        _playerId = game.PlayerModelReadOnly.GetPlayerId();
        _eventDefId = instance.EventDefData.def_id;
        _towerDefId = instance.TowerDefId;
        _availableEndTime = instance.AvailableEndTime;
        _endTime = instance.EndTime;
        _claimed = instance.IsRewardClaimed();
        _entries = new List<EventLeaderBoardData>();
        _answered = false;
        _myIndex = -1;
        FillMyRow(0);
        RefillCells(0);
        var mark = instance.EventDefData.mark_icon;
        CurrencyMark?.Owner.SetActive(!string.IsNullOrEmpty(mark));
        if (CurrencyMark != null && !string.IsNullOrEmpty(mark))
        {
            CurrencyMark.Sprite = Kit?.CurrencyIcon(mark);
        }

        _checked = false;
        RefreshAvailability();
        if (!_ticking && PresentationContext is { } context)
        {
            _ticking = true;
            context.AddTickableOneSecondBehaviour(this);
            context.AddTickableBehaviour(this);
        }

        DownloadLeaderBoard();
        EventAggregator?.Trigger(new EventsLoopBehaviour.RedrawCurrenciesRequested());
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<TowerEventDetailItemBehaviour.TowerEventItemClickedEvent>(OnEventItemClicked, HandlerPriority.Normal);
        EventAggregator?.Register<ChestPopup.ChestClaimClickedEvent>(OnChestClaimClicked, HandlerPriority.Normal);
        EventAggregator?.Register<DownloadLeaderBoardRequestedEvent>(OnDownloadRequested, HandlerPriority.Normal);
        EventAggregatorGame?.Register<EventLeaderBoardModel.FinalChestClaimedEvent>(OnFinalChestClaimed, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<TowerEventDetailItemBehaviour.TowerEventItemClickedEvent>(OnEventItemClicked);
        EventAggregator?.Unregister<ChestPopup.ChestClaimClickedEvent>(OnChestClaimClicked);
        EventAggregator?.Unregister<DownloadLeaderBoardRequestedEvent>(OnDownloadRequested);
        EventAggregatorGame?.Unregister<EventLeaderBoardModel.FinalChestClaimedEvent>(OnFinalChestClaimed);
    }

    protected override void OnDestroyHook()
    {
        Source.Cancel();
        if (_ticking && PresentationContext is { } context)
        {
            context.RemoveTickableOneSecondBehaviour(this);
            context.RemoveTickableBehaviour(this);
        }

        _ticking = false;
        base.OnDestroyHook();
    }

    private void RefreshAvailability()
    {
        var available = IsAvailable;
        if (!available && _wasAvailable && _checked)
        {
            EventAggregator?.Trigger(new EventsLoopBehaviour.RedrawCurrenciesRequested());
        }

        _checked = true;
        _wasAvailable = available;
        _eventDetailHeaderBehaviour?.SetEnterFightLock(!available, ClosedCode);
    }

    private void OnDownloadRequested(DownloadLeaderBoardRequestedEvent e) => DownloadLeaderBoard();

    private void OnLeaderBoardObtained(EventLeaderBoardGetRequest answer)
    {
        if (!_waitingForDownload)
        {
            return;
        }

        _waitingForDownload = false;

        // A claim that waited for this answer unlocks the panel even when the answer is unusable.
        if (_claimAfterDownload)
        {
            _claimAfterDownload = false;
            IsInteractable = true;
        }

        if (answer?.Data is not { } data || !answer.Success)
        {
            RefreshEmptyText();
            return;
        }

        _answered = true;
        _entries = new List<EventLeaderBoardData>();
        _myIndex = -1;
        _myRank = 0;
        foreach (var entry in data.Players ?? [])
        {
            _entries.Add(entry);
            if (entry.Player?.Id == _playerId)
            {
                _myIndex = _entries.Count - 1;
                _myRank = entry.Rank;
            }
        }

        FillMyRow(data.MyRank);
        RefillCells(Math.Max(_myIndex, 0) - 1);
        if (_myRank > 0 && !IsEnded && !IsAvailable && Instance?.IsRewardClaimed() == false)
        {
            ShowTowerChest(_myRank, true, false, false, true);
        }
    }

    private void FillMyRow(int rank)
    {
        if (MyRow == null || Game is not { } game || _eventInstanceReadOnly == null)
        {
            return;
        }

        var own = new EventLeaderBoardData { Player = game.PlayerModelReadOnly.GetPlayerDetailData(), Rank = rank, Value = game.EventLeaderBoardModelReadOnly.GetCurrentValue(_eventDefId) };
        MyRow.SetData(true, own, _eventInstanceReadOnly.EventDefData.id ?? string.Empty, _claimed);
    }

    private void OnEventItemClicked(TowerEventDetailItemBehaviour.TowerEventItemClickedEvent e)
    {
        if (!IsInteractable || e.Data.Rank <= 0 || Instance is not { } instance)
        {
            return;
        }

        var ended = IsEnded;
        var timer = IsAvailable;
        _claimed = instance.IsRewardClaimed();
        var mine = e.Data.Player?.Id == _playerId;
        var readyToClaim = mine && !_claimed && !timer && !ended;
        ShowTowerChest(e.Data.Rank, readyToClaim, !readyToClaim || !mine, timer, readyToClaim || (mine && _claimed));
    }

    private void ShowTowerChest(int rank, bool readyToClaim, bool readOnly, bool showTimer, bool showClaimedChest)
    {
        if (Game is not { } game || _eventInstanceReadOnly is not { } instance)
        {
            return;
        }

        var eventId = instance.EventDefData.id ?? string.Empty;
        var leaderBoard = game.EventLeaderBoardModelReadOnly;
        if (readyToClaim)
        {
            AddCommand(new ClaimEventLeaderBoardChestInput { Rewards = leaderBoard.GetRewardsForRank(rank, eventId), EventSystemDefId = _eventDefId, SendAsMail = false });
        }

        var band = leaderBoard.GetRewardsDefinition(rank, eventId);
        if (band == null)
        {
            return;
        }

        PresentationContext?.PopupModel.OpenPopup(Popup.TowerChest, new ChestPopup.ChestPopupProperties
        {
            Loop = CoreLoop.Events,
            Description = Title(band),
            ChestType = band.chest,
            Rewards = leaderBoard.GetRewardsForRank(rank, eventId),
            ShowTimer = showTimer,
            EventInstance = instance,
            ReadOnly = readOnly,
            ShowClaimedChest = showClaimedChest,
        });
    }

    /// <summary>The band's title: first, second and third place by name, other bands by their ranks.</summary>
    public string Title(TowerEventRewardsDefData band) => EventBandTitle.Of(band, Translate);

    private void OnChestClaimClicked(ChestPopup.ChestClaimClickedEvent e)
    {
        if (e.Loop != CoreLoop.Events || _waitingForDownload || Game is not { } game)
        {
            return;
        }

        var now = game.CurrentTickDateTime;
        if (now <= _availableEndTime || now >= _endTime)
        {
            return;
        }

        IsInteractable = false;
        _claimAfterDownload = true;
        DownloadLeaderBoard();
        if (!_waitingForDownload)
        {
            _claimAfterDownload = false;
            IsInteractable = true;
        }
    }

    private void OnFinalChestClaimed(EventLeaderBoardModel.FinalChestClaimedEvent e)
    {
        _claimed = true;
        MyRow?.RefreshClaimed(true);
        RefillCells(FirstShown);
    }

    public static TowerEventDetailBehaviour Build(SceneObject container, ScreenKit kit)
    {
        var root = new SceneObject("TowerEventDetail", container, rect: true).Fill(0, 0, 0, 216);
        var panel = root.AddComponent<TowerEventDetailBehaviour>();
        panel.Kit = kit;
        kit.Picture(root, kit.Widget("PanelInsetDark"), new Rgba(1, 1, 1, 0.85f), sliced: true).RaycastTarget = false;
        var mark = new SceneObject("CurrencyMark", root, rect: true).At(new Vector2(0, 1), new Vector2(72, 72), new Vector2(56, -48));
        panel.CurrencyMark = kit.Picture(mark, null, Rgba.White);
        var body = new SceneObject("List", root, rect: true).Fill(120, 150, 120, 20);
        panel.List = kit.Column(body, "Rows", spacing: 8);
        for (var i = 0; i < VisibleRows; i++)
        {
            TowerEventDetailItemBehaviour.Build(panel.List, kit, "Row" + i);
        }

        panel.EmptyText = kit.Text(new SceneObject("EmptyText", body, rect: true).Fill(40, 0, 40, 0), string.Empty, 34, ScreenKit.TextLight);
        panel.EmptyText.Owner.SetActive(false);

        // Up and down arrows beside the first and the last row, turned about their centres.
        var up = kit.IconButton(root, "Up", "ButtonBack", 76);
        up.Owner.Rect!.Place(Vector2.One, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-150, -75), new Vector2(76, 76));
        up.Owner.Transform.LocalRotation = -90;
        up.OnClickEvent.AddListener(panel.OnPreviousClicked);
        panel.PreviousButton = up;
        var down = kit.IconButton(root, "Down", "ButtonBack", 76);
        down.Owner.Rect!.Place(Vector2.One, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-150, -310), new Vector2(76, 76));
        down.Owner.Transform.LocalRotation = 90;
        down.OnClickEvent.AddListener(panel.OnNextClicked);
        panel.NextButton = down;
        var mine = new SceneObject("MyRowSlot", root, rect: true).BottomBand(120, up: 14, sides: 120);
        panel.MyRow = TowerEventDetailItemBehaviour.Build(mine, kit, "MyRow");
        panel.MyRow.Owner.Centre(new Vector2(1040, 110));
        panel.MyRow.Owner.SetActive(false);
        return panel;
    }

    /// <summary>Raised when the event tower popup starts to close: the panel reloads its ranking.</summary>
    public sealed class DownloadLeaderBoardRequestedEvent : IEvent;
}
