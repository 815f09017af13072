using System.Numerics;
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Tower;

/// <summary>
/// "TowerLeaderBoard": the players ranked by their highest tower floor, among the player's friends or among all
/// players, each page read with one query when its tab is shown and listed in a scrolling list that starts two rows
/// above the player's own. A player outside the list gets a summary row under a list shortened to make room for it.
/// </summary>
public sealed class TowerLeaderBoardPopup : PopupBehaviour<ScreenProperties>
{
    public const int VisibleRows = 6;
    public const int FriendsTab = 0;
    public const int GlobalTab = 1;
    public const float PinHeight = 155;
    public const float RowHeight = 100;
    public const float RowSpacing = 10;

    [NotCopied] private readonly ScrollRectData<TowerLeaderBoardData> _rows = new();
    [NotCopied] private bool _waitingForDownload;
    [NotCopied] private int _offset;
    [NotCopied] private int _playerId;
    [NotCopied] private int _tab;

    public override PopupId PopupId => Popup.TowerLeaderBoard;

    protected override bool IsFromPrefab => true;

    public ScrollRectWidget? ScrollWidget { get; set; }

    /// <summary>The list's height as laid out; a pinned own row takes <see cref="PinHeight"/> of it.</summary>
    public float DefaultHeight { get; set; } = 835;

    /// <summary>The rows seen inside the list now, from the top of the list down.</summary>
    public IReadOnlyList<TowerLeaderBoardRowBehaviour> Cells => ScrollList.Seen<TowerLeaderBoardRowBehaviour>(ScrollWidget);

    public TowerLeaderBoardRowBehaviour? MyRow { get; set; }

    public List<TextButtonElement> Tabs { get; } = new();

    public ScreenKit? Kit { get; set; }

    /// <summary>Sends a query id and hands back the answer's rows and own rank (null when it failed); none (offline) never queries.</summary>
    public Action<string, Action<(List<TowerLeaderBoardData> Rows, int MyRank)?>>? Query { get; set; }

    public IReadOnlyList<TowerLeaderBoardData> Rows => _rows.GetFilteredData();

    public float ListHeight => ScrollWidget?.Owner.Rect?.SizeDelta.Y ?? DefaultHeight;

    public int Tab => _tab;

    public int Offset => _offset;

    private GameContext? Game => GameContext as GameContext;

    /// <summary>Shows a page: its rows are cleared and asked for again.</summary>
    public void ShowTab(int tab)
    {
        _tab = tab;
        for (var i = 0; i < Tabs.Count; i++)
        {
            if (Tabs[i].Images.Count > 0)
            {
                Tabs[i].Images[0].Sprite = Kit?.Widget("Button" + (i == tab ? ScreenKit.ButtonColour.Green : ScreenKit.ButtonColour.Blue));
            }
        }

        _rows.Clear();
        MyRow?.Owner.SetActive(false);
        SetListHeight(DefaultHeight);
        Refill(0);
        _waitingForDownload = false;
        Download();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<TowerLeaderBoardRowBehaviour.TowerLeaderBoardRowClickedEvent>(OnPlayerRowClicked, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<TowerLeaderBoardRowBehaviour.TowerLeaderBoardRowClickedEvent>(OnPlayerRowClicked);
    }

    private void OnPlayerRowClicked(TowerLeaderBoardRowBehaviour.TowerLeaderBoardRowClickedEvent e) =>
        Social.RankingPlayerDetail.Open(this, e.Data.Player, _playerId);

    protected override void Init()
    {
        base.Init();
        ScrollWidget?.Init(_rows, false, FillCell);
        if (ScrollWidget?.Owner.Rect is { } rect)
        {
            DefaultHeight = rect.SizeDelta.Y;
        }
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _playerId = Game?.PlayerModel.GetPlayerDetailData().Id ?? 0;
        ScrollWidget?.BeforeStart();
        ScrollWidget?.StartWidget(false, 0);
        ShowTab(FriendsTab);
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        ScrollWidget?.Stop(true);
    }

    private void FillCell(Transform cell, int index)
    {
        if (index < _rows.GetTotalCount() && cell.Owner.GetComponent<TowerLeaderBoardRowBehaviour>() is { } row)
        {
            var data = _rows.GetDataAtIndex(index);
            row.SetFriendData(data.Player?.Id == _playerId, data, PopupId);
        }
    }

    private void Download()
    {
        var sender = Query ?? DefaultQuery();
        if (sender == null || _waitingForDownload)
        {
            return;
        }

        _waitingForDownload = true;
        var tab = _tab;
        sender(tab == FriendsTab ? TowerFriendsLeaderBoardGetRequest.ApiId : TowerGlobalLeaderBoardGetRequest.ApiId, answer => OnDownloaded(tab, answer));
    }

    private Action<string, Action<(List<TowerLeaderBoardData> Rows, int MyRank)?>>? DefaultQuery()
    {
        if (PresentationContext?.CommonApplication is not { } application || !application.HasContext<MultiplayerContext>())
        {
            return null;
        }

        var requests = application.GetContext<MultiplayerContext>().BackendRequestsModel;
        return (id, answer) =>
        {
            if (id == TowerFriendsLeaderBoardGetRequest.ApiId)
            {
                requests.SendGetRequest<TowerFriendsLeaderBoardGetRequest>(id, r => answer(r is { Success: true, Data: { } rows } ? (rows, 0) : null));
            }
            else
            {
                requests.SendGetRequest<TowerGlobalLeaderBoardGetRequest>(id, r => answer(r is { Success: true, Data: { } data } ? (data.Players ?? [], data.MyRank) : null));
            }
        };
    }

    private void OnDownloaded(int tab, (List<TowerLeaderBoardData> Rows, int MyRank)? answer)
    {
        if (IsInvalid || !_waitingForDownload || tab != _tab)
        {
            return;
        }

        _waitingForDownload = false;
        if (answer is not { } data || !IsActive || Game is not { } game)
        {
            return;
        }

        _rows.Clear();
        foreach (var r in data.Rows)
        {
            _rows.AddData(r);
        }

        var index = _rows.GetFilteredData().FindLastIndex(r => r.Player?.Id == _playerId);
        if (index < 0 && MyRow != null)
        {
            var me = game.PlayerModel.GetPlayerDetailData();
            SetListHeight(DefaultHeight - PinHeight);
            MyRow.Owner.SetActive(true);
            MyRow.ShowSummary(me.Name ?? string.Empty, me.IconId, tab == GlobalTab ? data.MyRank : 0, HighestBeatenFloor(game.TowerModelReadOnly));
        }
        else
        {
            SetListHeight(DefaultHeight);
            MyRow?.Owner.SetActive(false);
        }

        Refill(index < 0 ? -2 : index - 2);
    }

    /// <summary>The current floor when it is beaten, else the one below it.</summary>
    public static int HighestBeatenFloor(ITowerModel tower) =>
        tower.IsCurrentFloorBeaten(0, 0) ? tower.GetCurrentFloor(0, 0) : tower.GetCurrentFloor(0, 0) - 1;

    private void Refill(int offset)
    {
        _offset = DungeonLeaderBoardPopup.ClampOffset(offset, _rows.GetTotalCount());
        ScrollWidget?.RefillCells(_offset);
    }

    private void SetListHeight(float height)
    {
        if (ScrollWidget?.Owner.Rect is { } rect && rect.SizeDelta.Y != height)
        {
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
        }
    }

    public static TowerLeaderBoardPopup Build(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<TowerLeaderBoardPopup>();
        popup.Kit = kit;
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", new Vector2(1100, 1040));
        window.Centre(new Vector2(1100, 1040));
        animator.Content = window;
        kit.Header(window, popup.Translate("TWR007") ?? "Tower ranking");
        popup.CloseButton = kit.CloseButton(window, () => { });
        popup.CloseButton.Bind<TowerLeaderBoardPopup>(p => p.OnCloseButtonClicked());
        var tabs = kit.Row(new SceneObject("Tabs", window, rect: true).TopBand(90, down: 110), "TabButtons", spacing: 30);
        foreach (var (code, tab) in new[] { ("TWR008", FriendsTab), ("TWR009", GlobalTab) })
        {
            var button = kit.Button(tabs, "Tab" + tab, popup.Translate(code) ?? code, ScreenKit.ButtonColour.Blue, new Vector2(300, 80));
            button.Bind<TowerLeaderBoardPopup>(p => p.ShowTab(tab));
            popup.Tabs.Add(button);
        }

        var holder = new SceneObject("Templates", window, rect: true);
        holder.SetActive(false);
        var cell = TowerLeaderBoardRowBehaviour.Build(holder, kit, "Row", popup.Translate("TWR010") ?? "Floor");
        // The list hangs from its top edge, so a pinned own row shortens it from below.
        var list = new SceneObject("List", window, rect: true).At(new Vector2(0.5f, 1), new Vector2(980, 730), new Vector2(0, -210));
        popup.ScrollWidget = ScrollList.Vertical(kit, list)
            .Cells(cell, new Vector2(900, RowHeight), new Vector2(0, RowSpacing), new ScrollRectPadding { Left = 40, Top = 10, Bottom = 10 });
        // The summary row takes the room the shortened list leaves, as wide as the list's rows.
        var mine = new SceneObject("MyRowPlace", window, rect: true).At(new Vector2(0.5f, 0), new Vector2(900, 100), new Vector2(0, 150));
        popup.MyRow = TowerLeaderBoardRowBehaviour.Build(mine, kit, "MyRow", popup.Translate("TWR010") ?? "Floor");
        popup.MyRow.Owner.Fill();
        popup.MyRow.Owner.SetActive(false);
        return popup;
    }
}
