using System.Numerics;
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Tower;

/// <summary>
/// "TowerLeaderBoard": the players ranked by their highest tower floor, among the player's friends or among all
/// players, each page read with one query when its tab is shown. A player outside the list gets a summary row.
/// </summary>
public sealed class TowerLeaderBoardPopup : PopupBehaviour<ScreenProperties>
{
    public const int VisibleRows = 6;
    public const int FriendsTab = 0;
    public const int GlobalTab = 1;

    [NotCopied] private readonly List<DungeonLeaderBoardData> _rows = new();
    [NotCopied] private bool _waitingForDownload;
    [NotCopied] private int _offset;
    [NotCopied] private int _playerId;
    [NotCopied] private int _tab;

    public override PopupId PopupId => Popup.TowerLeaderBoard;

    protected override bool IsFromPrefab => true;

    public List<DungeonLeaderBoardRowBehaviour> Cells { get; } = new();

    public DungeonLeaderBoardRowBehaviour? MyRow { get; set; }

    public List<TextButtonElement> Tabs { get; } = new();

    public ScreenKit? Kit { get; set; }

    /// <summary>Sends a query id and hands back the answer's rows and own rank (null when it failed); none (offline) never queries.</summary>
    public Action<string, Action<(List<TowerLeaderBoardData> Rows, int MyRank)?>>? Query { get; set; }

    public IReadOnlyList<DungeonLeaderBoardData> Rows => _rows;

    public int Tab => _tab;

    public int Offset => _offset;

    private GameContext? Game => GameContext as GameContext;

    public void OnScrollUp() => Refill(_offset - 1);

    public void OnScrollDown() => Refill(_offset + 1);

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
        Refill(0);
        _waitingForDownload = false;
        Download();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<DungeonLeaderBoardRowBehaviour.DungeonLeaderBoardRowClickedEvent>(OnPlayerRowClicked, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<DungeonLeaderBoardRowBehaviour.DungeonLeaderBoardRowClickedEvent>(OnPlayerRowClicked);
    }

    private void OnPlayerRowClicked(DungeonLeaderBoardRowBehaviour.DungeonLeaderBoardRowClickedEvent e) =>
        Social.RankingPlayerDetail.Open(this, e.Data.Player, _playerId);

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _playerId = Game?.PlayerModel.GetPlayerDetailData().Id ?? 0;
        ShowTab(FriendsTab);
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
        _rows.AddRange(data.Rows.Select(r => new DungeonLeaderBoardData { Rank = r.Rank, MaxStage = r.MaxFloor, Player = r.Player }));
        var index = _rows.FindLastIndex(r => r.Player?.Id == _playerId);
        if (index < 0 && MyRow != null)
        {
            var me = game.PlayerModel.GetPlayerDetailData();
            MyRow.Owner.SetActive(true);
            MyRow.ShowSummary(me.Name ?? string.Empty, me.IconId, tab == GlobalTab ? data.MyRank : 0, HighestBeatenFloor(game.TowerModelReadOnly));
        }
        else
        {
            MyRow?.Owner.SetActive(false);
        }

        Refill(index < 0 ? -2 : index - 2);
    }

    /// <summary>The current floor when it is beaten, else the one below it.</summary>
    public static int HighestBeatenFloor(ITowerModel tower) =>
        tower.IsCurrentFloorBeaten(0, 0) ? tower.GetCurrentFloor(0, 0) : tower.GetCurrentFloor(0, 0) - 1;

    private void Refill(int offset)
    {
        _offset = DungeonLeaderBoardPopup.ClampOffset(offset, _rows.Count);
        for (var i = 0; i < Cells.Count; i++)
        {
            var row = _offset + i;
            Cells[i].Owner.SetActive(row < _rows.Count);
            if (row < _rows.Count)
            {
                Cells[i].Show(_rows[row], _rows[row].Player?.Id == _playerId);
            }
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

        var list = kit.Column(new SceneObject("List", window, rect: true).Fill(60, 210, 140, 180), "Rows", spacing: 10);
        for (var i = 0; i < VisibleRows; i++)
        {
            popup.Cells.Add(DungeonLeaderBoardPopup.Row(list, kit, "Row" + i, popup.Translate("TWR010") ?? "Floor"));
        }

        var up = kit.IconButton(window, "ScrollUp", "ButtonBack", 80);
        up.Owner.At(new Vector2(1, 1), new Vector2(80, 80), new Vector2(-40, -215));
        up.Owner.Transform.LocalRotation = -90;
        up.Bind<TowerLeaderBoardPopup>(p => p.OnScrollUp());
        var down = kit.IconButton(window, "ScrollDown", "ButtonBack", 80);
        down.Owner.At(new Vector2(1, 0), new Vector2(80, 80), new Vector2(-40, 180));
        down.Owner.Transform.LocalRotation = 90;
        down.Bind<TowerLeaderBoardPopup>(p => p.OnScrollDown());
        // The summary row sits under the list, as wide as its rows, clear of the last row and the arrows.
        var mine = new SceneObject("MyRowPlace", window, rect: true).At(Vector2.Zero, new Vector2(900, 100), new Vector2(60, 50));
        popup.MyRow = DungeonLeaderBoardPopup.Row(mine, kit, "MyRow", popup.Translate("TWR010") ?? "Floor");
        popup.MyRow.Owner.Fill();
        popup.MyRow.Owner.SetActive(false);
        return popup;
    }
}
