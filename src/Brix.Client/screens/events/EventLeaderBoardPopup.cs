using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Text;
using QuillMoor.BrixApplication;
using QuillMoor.Game;
using QuillMoor.Online.Events;

namespace Brix.Client.Screens.Events;

/// <summary>
/// "EventLeaderBoard": the ranked players of an event in a scrolling list, read from the backend each time it opens;
/// the player's own row is pinned below a shortened list when the list does not hold it. The list starts two rows
/// above the player.
/// </summary>
public class EventLeaderBoardPopup : PopupBehaviour<EventLeaderBoardPopup.EventLeaderBoardScreenProperties>, ITickable
{
    public const int VisibleRows = 6;
    public const float PinHeight = 155;

    [NotCopied] private readonly ScrollRectData<EventLeaderBoardData> _scrollRectData = new();
    private IEventInstanceReadOnly? _eventInstanceReadOnly;
    private bool _waitingForDownload;

    public override PopupId PopupId => Popup.EventLeaderBoardPopup;

    public IEventLeaderBoardSource Source { get; set; } = new BackendEventLeaderBoardSource();

    public ScreenKit? Kit { get; set; }

    public ScrollRectWidget? ScrollWidget { get; set; }

    /// <summary>The list's height as laid out; a pinned own row takes <see cref="PinHeight"/> of it.</summary>
    public float DefaultHeight { get; set; } = 835;

    public float ListHeight => ScrollWidget?.Owner.Rect?.SizeDelta.Y ?? DefaultHeight;

    public EventLeaderBoardRowBehaviour? MyRow { get; set; }

    public SceneObject? WaitingText { get; set; }

    public bool WaitingForDownload => _waitingForDownload;

    public int FirstShown { get; private set; }

    /// <summary>The rows seen inside the list now, from the top of the list down.</summary>
    public IReadOnlyList<EventLeaderBoardRowBehaviour> Rows => ScrollList.Seen<EventLeaderBoardRowBehaviour>(ScrollWidget);

    public IReadOnlyList<EventLeaderBoardData> Entries => _scrollRectData.GetFilteredData();

    protected override bool IsFromPrefab => true;

    public void DownloadLeaderBoard()
    {
        if (_eventInstanceReadOnly?.GetLeaderBoardGetRequest() is not { } query)
        {
            return;
        }

        _waitingForDownload = Source.Request(query, OnLeaderBoardObtained);
        WaitingText?.SetActive(_waitingForDownload);
    }

    public void Tick() => Source.Update();

    /// <summary>Refills the list from the offset, held within the list.</summary>
    public void RefillCells(int offset)
    {
        var count = _scrollRectData.GetTotalCount();
        if (offset > count - VisibleRows)
        {
            offset = count - VisibleRows;
        }

        if (offset < 1)
        {
            offset = 0;
        }

        FirstShown = offset;
        ScrollWidget?.RefillCells(offset);
    }

    protected override void Init()
    {
        base.Init();
        Framework.Components.MatchHeight.ProcessOn(Owner);
        ScrollWidget?.Init(_scrollRectData, false, OnUpdateCellEvent);
        if (ScrollWidget?.Owner.Rect is { } rect)
        {
            DefaultHeight = rect.SizeDelta.Y;
        }

        MyRow?.Owner.SetActive(false);
    }

    private void OnUpdateCellEvent(Transform cell, int index)
    {
        if (index < _scrollRectData.GetTotalCount() && cell.Owner.GetComponent<EventLeaderBoardRowBehaviour>() is { } row)
        {
            var entry = _scrollRectData.GetDataAtIndex(index);
            row.SetData(entry.Player?.Id == CityGame.Of(this)?.PlayerModelReadOnly.GetPlayerId(), entry, _eventInstanceReadOnly?.EventDefData.id ?? string.Empty, false);
        }
    }

    protected override void OnActivateStarted(EventLeaderBoardScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _eventInstanceReadOnly = properties?.EventInstanceReadOnly;
        if (properties?.Source is { } source)
        {
            Source = source;
        }

        _scrollRectData.Clear();
        MyRow?.Owner.SetActive(false);
        SetListHeight(DefaultHeight);
        ScrollWidget?.BeforeStart();
        ScrollWidget?.StartWidget(false, 0);
        RefillCells(0);
        PresentationContext?.AddTickableBehaviour(this);
        DownloadLeaderBoard();
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        Source.Cancel();
        _waitingForDownload = false;
        PresentationContext?.RemoveTickableBehaviour(this);
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        ScrollWidget?.Stop(true);
    }

    private void OnLeaderBoardObtained(EventLeaderBoardGetRequest answer)
    {
        if (!_waitingForDownload)
        {
            return;
        }

        _waitingForDownload = false;
        WaitingText?.SetActive(false);
        if (answer?.Data is not { } data || !answer.Success || !IsActive || CityGame.Of(this) is not { } game)
        {
            return;
        }

        _scrollRectData.Clear();
        var me = game.PlayerModelReadOnly.GetPlayerId();
        var own = -1;
        foreach (var entry in data.Players ?? [])
        {
            _scrollRectData.AddData(entry);
            if (entry.Player?.Id == me)
            {
                own = _scrollRectData.GetTotalCount() - 1;
            }
        }

        if (own >= 0)
        {
            SetListHeight(DefaultHeight);
            MyRow?.Owner.SetActive(false);
        }
        else if (MyRow != null)
        {
            SetListHeight(DefaultHeight - PinHeight);
            MyRow.Owner.SetActive(true);
            MyRow.SetData(true, new EventLeaderBoardData { Player = game.PlayerModelReadOnly.GetPlayerDetailData(), Rank = data.MyRank, Value = PinnedValue(data, game, _eventInstanceReadOnly!) }, _eventInstanceReadOnly!.EventDefData.id ?? string.Empty, false);
        }

        RefillCells(Math.Max(own, 0) - 2);
    }

    private void SetListHeight(float height)
    {
        if (ScrollWidget?.Owner.Rect is { } rect && rect.SizeDelta.Y != height)
        {
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
        }
    }

    /// <summary>The score the pinned own row shows: the one the answer gives.</summary>
    protected virtual long PinnedValue(EventLeaderBoardsData data, GameContext game, IEventInstanceReadOnly instance) => data.MyValue;

    /// <summary>The popup's template: every copy is built from it.</summary>
    public static void Build(SceneObject canvas, ScreenKit kit) => Build<EventLeaderBoardPopup>(canvas, kit);

    /// <summary>The template of a ranking popup of this shape.</summary>
    public static T Build<T>(SceneObject canvas, ScreenKit kit)
        where T : EventLeaderBoardPopup, new()
    {
        canvas.Fill();
        var popup = canvas.AddComponent<T>();
        popup.Kit = kit;

        var animator = canvas.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        var window = kit.Window(canvas, "Window", new Vector2(1260, 1000));
        window.Centre(new Vector2(1260, 1000), new Vector2(0, -20));
        animator.Content = window;
        kit.Header(window, popup.Translate("EVT004") ?? "Leaderboard", code: "EVT004");
        popup.CloseButton = kit.CloseButton(window, popup.OnCloseButtonClicked);
        var holder = new SceneObject("Templates", window, rect: true);
        holder.SetActive(false);
        var cell = EventLeaderBoardRowBehaviour.Build(holder, kit, "Row");
        // The list hangs from its top edge, so a pinned own row shortens it from below.
        var list = new SceneObject("List", window, rect: true).At(new Vector2(0.5f, 1), new Vector2(1140, 800), new Vector2(0, -150));
        popup.ScrollWidget = ScrollList.Vertical(kit, list)
            .Cells(cell, new Vector2(1040, 110), new Vector2(0, 8), new ScrollRectPadding { Left = 50, Top = 10, Bottom = 10 });
        var mine = new SceneObject("MyRowSlot", window, rect: true).BottomBand(120, up: 36, sides: 80);
        popup.MyRow = EventLeaderBoardRowBehaviour.Build(mine, kit, "MyRow");
        popup.MyRow.Owner.Centre(new Vector2(1040, 110));
        // Narrower screens show more height: the window and its list take it, the list's default height with it.
        Framework.Components.MatchHeight.Add(canvas, window, list);
        popup.WaitingText = kit.Text(new SceneObject("Waiting", window, rect: true).Fill(60, 170, 60, 110), "...", 40, ScreenKit.TextDark, TextAlignment.MiddleCentre).Owner;
        return popup;
    }

    public class EventLeaderBoardScreenProperties : ScreenProperties
    {
        public IEventInstanceReadOnly? EventInstanceReadOnly { get; set; }

        /// <summary>Where to read the ranking; none asks the backend.</summary>
        public IEventLeaderBoardSource? Source { get; set; }
    }
}
