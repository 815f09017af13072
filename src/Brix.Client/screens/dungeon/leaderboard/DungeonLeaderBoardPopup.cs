using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Client.Screens.Social;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// The ranking of the running dungeon for the shown difficulty, read with one query each time it opens. The
/// list window starts two rows above the player's own row; a player outside the list gets a summary row.
/// </summary>
public sealed class DungeonLeaderBoardPopup : PopupBehaviour<ScreenProperties>
{
    /// <summary>Rows the window shows at once.</summary>
    public const int VisibleRows = 6;

    [NotCopied] private readonly List<DungeonLeaderBoardData> _rows = new();
    [NotCopied] private bool _waitingForDownload;
    [NotCopied] private int _offset;
    [NotCopied] private int _playerId;

    public override PopupId PopupId => Popup.DungeonLeaderBoard;

    protected override bool IsFromPrefab => true;

    /// <summary>The row widgets of the window, top to bottom.</summary>
    public List<DungeonLeaderBoardRowBehaviour> Cells { get; } = new();

    public DungeonLeaderBoardRowBehaviour? MyRow { get; set; }

    /// <summary>Sends a query and delivers its answer; none (no multiplayer) never queries.</summary>
    public Action<string, Action<DungeonGlobalLeaderBoardGetRequest?>>? Query { get; set; }

    public IReadOnlyList<DungeonLeaderBoardData> Rows => _rows;

    public int Offset => _offset;

    public bool WaitingForDownload => _waitingForDownload;

    private GameContext? Game => GameContext as GameContext;

    /// <summary>The first row shown for a wished offset: at most the row count minus the window, never below 0.</summary>
    public static int ClampOffset(int offset, int count)
    {
        if (offset > count - VisibleRows)
        {
            offset = count - VisibleRows;
        }

        return offset < 1 ? 0 : offset;
    }

    public void OnScrollUp() => Refill(_offset - 1);

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<DungeonLeaderBoardRowBehaviour.DungeonLeaderBoardRowClickedEvent>(OnRowClicked, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<DungeonLeaderBoardRowBehaviour.DungeonLeaderBoardRowClickedEvent>(OnRowClicked);
    }

    private void OnRowClicked(DungeonLeaderBoardRowBehaviour.DungeonLeaderBoardRowClickedEvent e) =>
        RankingPlayerDetail.Open(this, e.Data.Player, _playerId);

    public void OnScrollDown() => Refill(_offset + 1);

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _playerId = Game?.PlayerModel.GetPlayerDetailData().Id ?? 0;
        MyRow?.Owner.SetActive(false);
        Refill(0);
        OnTabShown();
    }

    /// <summary>Showing the ranking sends one query unless one is pending or there is nobody to ask.</summary>
    public void OnTabShown()
    {
        var sender = Query ?? DefaultQuery();
        if (sender == null || _waitingForDownload || Game is not { } game)
        {
            return;
        }

        _waitingForDownload = true;
        var model = game.DungeonModelReadOnly;
        sender(DungeonGlobalLeaderBoardGetRequest.QueryId(model.GetActiveDefId(model.IsHeroicActive)), OnDownloaded);
    }

    private Action<string, Action<DungeonGlobalLeaderBoardGetRequest?>>? DefaultQuery()
    {
        if (PresentationContext?.CommonApplication is not { } application || !application.HasContext<MultiplayerContext>())
        {
            return null;
        }

        var requests = application.GetContext<MultiplayerContext>().BackendRequestsModel;
        return (id, answer) => requests.SendGetRequest<DungeonGlobalLeaderBoardGetRequest>(id, r => answer(r));
    }

    private void OnDownloaded(DungeonGlobalLeaderBoardGetRequest? answer)
    {
        if (IsInvalid || !_waitingForDownload)
        {
            return;
        }

        _waitingForDownload = false;
        if (answer is not { Success: true, Data: { } data } || !IsActive || Game is not { } game)
        {
            return;
        }

        _rows.Clear();
        _rows.AddRange(data.Players ?? []);
        var index = _rows.FindLastIndex(r => r.Player?.Id == _playerId);
        if (index < 0 && MyRow != null)
        {
            var model = game.DungeonModelReadOnly;
            MyRow.Owner.SetActive(true);
            var me = game.PlayerModel.GetPlayerDetailData();
            MyRow.ShowSummary(me.Name ?? string.Empty, me.IconId, data.MyRank, model.GetMaxStage(model.GetActiveDefId(model.IsHeroicActive)));
        }
        else
        {
            MyRow?.Owner.SetActive(false);
        }

        Refill(index < 0 ? -2 : index - 2);
    }

    private void Refill(int offset)
    {
        _offset = ClampOffset(offset, _rows.Count);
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

    public static DungeonLeaderBoardPopup Build(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<DungeonLeaderBoardPopup>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", new Vector2(1100, 1000));
        window.Centre(new Vector2(1100, 1000));
        animator.Content = window;
        kit.Header(window, popup.Translate("DNG011") ?? "Dungeon ranking");
        popup.CloseButton = kit.CloseButton(window, () => { });
        popup.CloseButton.Bind<DungeonLeaderBoardPopup>(p => p.OnCloseButtonClicked());
        var list = kit.Column(new SceneObject("List", window, rect: true).Fill(60, 130, 140, 215), "Rows", spacing: 10);
        for (var i = 0; i < VisibleRows; i++)
        {
            popup.Cells.Add(Row(list, kit, "Row" + i, popup.Translate("DNG012") ?? "Stage"));
        }

        var up = kit.IconButton(window, "ScrollUp", "ButtonBack", 80);
        up.Owner.At(new Vector2(1, 1), new Vector2(80, 80), new Vector2(-40, -150));
        up.Owner.Transform.LocalRotation = -90;
        up.Bind<DungeonLeaderBoardPopup>(p => p.OnScrollUp());
        var down = kit.IconButton(window, "ScrollDown", "ButtonBack", 80);
        down.Owner.At(new Vector2(1, 0), new Vector2(80, 80), new Vector2(-40, 200));
        down.Owner.Transform.LocalRotation = 90;
        down.Bind<DungeonLeaderBoardPopup>(p => p.OnScrollDown());
        // The summary row sits under the list, as wide as its rows, clear of the last row and the arrows.
        var mine = new SceneObject("MyRowPlace", window, rect: true).At(Vector2.Zero, new Vector2(900, 100), new Vector2(60, 50));
        popup.MyRow = Row(mine, kit, "MyRow", popup.Translate("DNG012") ?? "Stage");
        popup.MyRow.Owner.Fill();
        popup.MyRow.Owner.SetActive(false);
        return popup;
    }

    /// <summary>A ranking row: rank, portrait, name, and the reached value under its caption.</summary>
    public static DungeonLeaderBoardRowBehaviour Row(SceneObject parent, ScreenKit kit, string name, string valueCaption)
    {
        var parts = LeaderBoardRowParts.Build(parent, kit, name, valueCaption);
        var row = parts.Root.AddComponent<DungeonLeaderBoardRowBehaviour>();
        parts.Tap.Bind<DungeonLeaderBoardRowBehaviour>(r => r.OnClicked());
        row.BgImage = parts.BgImage;
        row.RankText = parts.RankText;
        row.PlayerIcon = parts.PlayerIcon;
        row.PlayerNameText = parts.PlayerNameText;
        row.GuildNameText = parts.GuildNameText;
        row.MaxFloorText = parts.MaxFloorText;
        row.MaxFloorValueText = parts.MaxFloorValueText;
        return row;
    }
}
