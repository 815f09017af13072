using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Events;

namespace Brix.Client.Screens.Events.Tower;

/// <summary>
/// The tower event's panel: the header whose enter button opens the event tower, and the event's ranking in a
/// scrolling list that starts at the top after every download, with the player's own row pinned to the list's top
/// or foot while it is out of view (under a shortened list at the foot). After the playable window the own band's final chest is claimed here,
/// by tapping the own row or at once when the ranking arrives.
/// </summary>
public sealed class TowerEventDetailBehaviour : EventDetailBehaviour, ITickable
{
    /// <summary>The rows one view of the list holds.</summary>
    public const int VisibleRows = 4;

    /// <summary>The room the pinned own row takes from the list's foot.</summary>
    public const float PinHeight = 145;

    public static readonly Vector2 RowSize = new(1040, 110);
    public const string ClosedCode = "BLD191";
    public const string LoadingCode = "EVT180";
    public const string UnavailableCode = "EVT181";
    public const string NobodyCode = "EVT182";

    [NotCopied] private readonly RankingList<EventLeaderBoardData> _list = new(VisibleRows);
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

    public ScrollRectWidget? ScrollWidget { get; set; }

    /// <summary>The own row pinned under the list while the player's place is below the view or not ranked.</summary>
    public TowerEventDetailItemBehaviour? MyRow { get; set; }

    /// <summary>The own row pinned over the list's top while the player's place is above the view.</summary>
    public TowerEventDetailItemBehaviour? MyRowTop { get; set; }

    public Image? CurrencyMark { get; set; }

    /// <summary>Says why the ranking shows no rows: still loading, not to be had, or nobody ranked yet.</summary>
    public Label? EmptyText { get; set; }

    public int TowerDefId => _towerDefId;

    public int FirstShown { get; private set; }

    public bool WaitingForDownload => _waitingForDownload;

    public bool Claimed => _claimed;

    public IReadOnlyList<EventLeaderBoardData> Entries => _list.Entries;

    /// <summary>The rows seen inside the list now, from the top down.</summary>
    public IReadOnlyList<TowerEventDetailItemBehaviour> Rows => ScrollList.Seen<TowerEventDetailItemBehaviour>(ScrollWidget);

    /// <summary>True while the own row is pinned under the list.</summary>
    public bool MyRowPinned => _list.Pinned;

    /// <summary>True while the own row is pinned over the list's top.</summary>
    public bool MyRowTopPinned => MyRowTop?.Owner.ActiveSelf == true;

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

    /// <summary>Shows the list from the offset, kept within the list.</summary>
    public void RefillCells(int offset)
    {
        _list.Refill(offset);
        FirstShown = _list.Offset;
        RefreshEmptyText();
    }

    // The own row stays in sight: pinned over the list's top while the player's place has scrolled above the view,
    // under a list shortened for it while the place is below the view or the ranking does not hold the player. The
    // top pin covers the first line, so the own row counts as seen only below it.
    private void RefreshPinnedRow(int firstVisible)
    {
        if (Game == null)
        {
            ShowPins(false, false);
            return;
        }

        var index = firstVisible - (ScrollWidget?.OffsetIndex ?? 0);
        var lines = ScrollWidget is { LinesPerView: > 0 } widget ? widget.LinesPerView : VisibleRows;
        if (_myIndex >= 0 && index < _myIndex && _myIndex < index + lines)
        {
            ShowPins(false, false);
        }
        else if (_myIndex < 0 || _myIndex > index)
        {
            ShowPins(true, false);
        }
        else
        {
            ShowPins(false, true);
        }
    }

    private void ShowPins(bool foot, bool top)
    {
        var changed = _list.Pinned != foot || MyRowTopPinned != top;
        _list.Pin(foot ? PinHeight : 0);
        MyRow?.Owner.SetActive(foot);
        MyRowTop?.Owner.SetActive(top);
        if (changed)
        {
            ScrollWidget?.OnViewRectChanged();
        }
    }

    private void OnCellIndexChanged(int firstVisible) => RefreshPinnedRow(firstVisible);

    // Once: the panel may be made ready before its list is attached.
    private void ListenToList()
    {
        if (ScrollWidget != null)
        {
            ScrollWidget.CellIndexChangedEvent -= OnCellIndexChanged;
            ScrollWidget.CellIndexChangedEvent += OnCellIndexChanged;
        }
    }

    private void FillCell(Transform cell, int index, EventLeaderBoardData entry)
    {
        if (cell.Owner.GetComponent<TowerEventDetailItemBehaviour>() is { } row)
        {
            row.SetData(entry.Player?.Id == _playerId, entry, _eventInstanceReadOnly?.EventDefData.id ?? string.Empty, _claimed);
        }
    }

    private void RefreshEmptyText()
    {
        if (EmptyText == null)
        {
            return;
        }

        EmptyText.Owner.SetActive(_list.Count == 0);
        var code = _waitingForDownload ? LoadingCode : _answered ? NobodyCode : UnavailableCode;
        EmptyText.Put(Translate(code));
    }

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
        _list.Clear();
        _answered = false;
        _myIndex = -1;
        FillMyRow(0);
        // The panel is built in place, so its list may first be reached here.
        _list.Init(ScrollWidget, FillCell);
        ListenToList();
        _list.Start();
        RefillCells(0);
        // Until the ranking says otherwise the player is not in it.
        RefreshPinnedRow(0);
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

    protected override void Init()
    {
        base.Init();
        _list.Init(ScrollWidget, FillCell);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        ListenToList();
        EventAggregator?.Register<TowerEventDetailItemBehaviour.TowerEventItemClickedEvent>(OnEventItemClicked, HandlerPriority.Normal);
        EventAggregator?.Register<ChestPopup.ChestClaimClickedEvent>(OnChestClaimClicked, HandlerPriority.Normal);
        EventAggregator?.Register<DownloadLeaderBoardRequestedEvent>(OnDownloadRequested, HandlerPriority.Normal);
        EventAggregatorGame?.Register<EventLeaderBoardModel.FinalChestClaimedEvent>(OnFinalChestClaimed, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        if (ScrollWidget != null)
        {
            ScrollWidget.CellIndexChangedEvent -= OnCellIndexChanged;
        }

        EventAggregator?.Unregister<TowerEventDetailItemBehaviour.TowerEventItemClickedEvent>(OnEventItemClicked);
        EventAggregator?.Unregister<ChestPopup.ChestClaimClickedEvent>(OnChestClaimClicked);
        EventAggregator?.Unregister<DownloadLeaderBoardRequestedEvent>(OnDownloadRequested);
        EventAggregatorGame?.Unregister<EventLeaderBoardModel.FinalChestClaimedEvent>(OnFinalChestClaimed);
    }

    protected override void OnDestroyHook()
    {
        Source.Cancel();
        _list.Stop();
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
        _myIndex = _list.Fill(data.Players ?? [], e => e.Player?.Id == _playerId);
        _myRank = _myIndex >= 0 ? _list.Entries[_myIndex].Rank : 0;
        FillMyRow(data.MyRank);
        // Every fresh ranking is shown from its first place, the leaders first; the player drags down to the rest.
        RefillCells(0);
        RefreshPinnedRow(0);
        if (_myRank > 0 && !IsEnded && !IsAvailable && Instance?.IsRewardClaimed() == false)
        {
            ShowTowerChest(_myRank, true, false, false, true);
        }
    }

    private void FillMyRow(int rank)
    {
        if (Game is not { } game || _eventInstanceReadOnly == null)
        {
            return;
        }

        foreach (var row in new[] { MyRow, MyRowTop })
        {
            var own = new EventLeaderBoardData { Player = game.PlayerModelReadOnly.GetPlayerDetailData(), Rank = rank, Value = game.EventLeaderBoardModelReadOnly.GetCurrentValue(_eventDefId) };
            row?.SetData(true, own, _eventInstanceReadOnly.EventDefData.id ?? string.Empty, _claimed);
        }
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
        MyRowTop?.RefreshClaimed(true);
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
        var templates = new SceneObject("Templates", root, rect: true);
        templates.SetActive(false);
        var cell = TowerEventDetailItemBehaviour.Build(templates, kit, "Row");
        // The list runs the panel's height from its top edge; a pinned own row raises its foot.
        var list = new SceneObject("List", root, rect: true);
        list.Rect!.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(RowSize.X + 60, -32));
        panel.ScrollWidget = ScrollList.Vertical(kit, list, 0.35f)
            .Cells(cell, RowSize, new Vector2(0, 8), new ScrollRectPadding { Left = 30, Top = 8, Bottom = 8 });
        panel.EmptyText = kit.Text(new SceneObject("EmptyText", list, rect: true).Fill(40, 0, 40, 0), string.Empty, 34, ScreenKit.TextLight);
        panel.EmptyText.Owner.SetActive(false);
        var mine = new SceneObject("MyRowSlot", root, rect: true).BottomBand(120, up: 14, sides: 120);
        panel.MyRow = TowerEventDetailItemBehaviour.Build(mine, kit, "MyRow");
        panel.MyRow.Owner.Centre(new Vector2(1040, 110));
        panel.MyRow.Owner.SetActive(false);
        // Over the list's first line, where the top row of the view stands.
        var top = new SceneObject("MyRowTopSlot", root, rect: true).TopBand(RowSize.Y, down: 24, sides: 120);
        panel.MyRowTop = TowerEventDetailItemBehaviour.Build(top, kit, "MyRowTop");
        panel.MyRowTop.Owner.Centre(RowSize);
        panel.MyRowTop.Owner.SetActive(false);
        return panel;
    }

    /// <summary>Raised when the event tower popup starts to close: the panel reloads its ranking.</summary>
    public sealed class DownloadLeaderBoardRequestedEvent : IEvent;
}
