using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Client.Screens.Social;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Dungeon;

/// <summary>
/// The ranking of the running dungeon for the shown difficulty, read with one query each time it opens, in a
/// scrolling list that starts two rows above the player's own row; a player outside the list gets a summary row
/// under a list shortened to make room for it.
/// </summary>
public sealed class DungeonLeaderBoardPopup : PopupBehaviour<ScreenProperties>
{
    /// <summary>Rows the window shows at once.</summary>
    public const int VisibleRows = 6;
    public const float PinHeight = 155;

    [NotCopied] private readonly ScrollRectData<DungeonLeaderBoardData> _rows = new();
    [NotCopied] private bool _waitingForDownload;
    [NotCopied] private int _offset;
    [NotCopied] private int _playerId;

    public override PopupId PopupId => Popup.DungeonLeaderBoard;

    protected override bool IsFromPrefab => true;

    public ScrollRectWidget? ScrollWidget { get; set; }

    /// <summary>The list's height as laid out; a pinned own row takes <see cref="PinHeight"/> of it.</summary>
    public float DefaultHeight { get; set; } = 730;

    /// <summary>The rows seen inside the list now, from the top of the list down.</summary>
    public IReadOnlyList<DungeonLeaderBoardRowBehaviour> Cells => ScrollList.Seen<DungeonLeaderBoardRowBehaviour>(ScrollWidget);

    public float ListHeight => ScrollWidget?.Owner.Rect?.SizeDelta.Y ?? DefaultHeight;

    public DungeonLeaderBoardRowBehaviour? MyRow { get; set; }

    /// <summary>Says why the list has no rows: loading, no answer from the backend, or nobody ranked.</summary>
    public EmptyListNote? EmptyNote { get; set; }

    /// <summary>Sends a query and delivers its answer; none (no multiplayer) never queries.</summary>
    public Action<string, Action<DungeonGlobalLeaderBoardGetRequest?>>? Query { get; set; }

    public IReadOnlyList<DungeonLeaderBoardData> Rows => _rows.GetFilteredData();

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
        MyRow?.Owner.SetActive(false);
        SetListHeight(DefaultHeight);
        ScrollWidget?.BeforeStart();
        ScrollWidget?.StartWidget(false, 0);
        Refill(0);
        OnTabShown();
    }

    protected override void OnDeactivateCompleted()
    {
        base.OnDeactivateCompleted();
        ScrollWidget?.Stop(true);
    }

    private void FillCell(Transform cell, int index)
    {
        if (index < _rows.GetTotalCount() && cell.Owner.GetComponent<DungeonLeaderBoardRowBehaviour>() is { } row)
        {
            var data = _rows.GetDataAtIndex(index);
            row.Show(data, data.Player?.Id == _playerId);
        }
    }

    /// <summary>Showing the ranking sends one query unless one is pending or there is nobody to ask.</summary>
    public void OnTabShown()
    {
        var sender = Query ?? DefaultQuery();
        if (_waitingForDownload || Game is not { } game)
        {
            return;
        }

        EmptyNote?.Asking(sender != null, _rows.GetTotalCount());
        if (sender == null)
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
            EmptyNote?.Refused(_rows.GetTotalCount());
            return;
        }

        _rows.Clear();
        foreach (var row in data.Players ?? [])
        {
            _rows.AddData(row);
        }

        var index = _rows.GetFilteredData().FindLastIndex(r => r.Player?.Id == _playerId);
        if (index < 0 && MyRow != null)
        {
            var model = game.DungeonModelReadOnly;
            SetListHeight(DefaultHeight - PinHeight);
            MyRow.Owner.SetActive(true);
            var me = game.PlayerModel.GetPlayerDetailData();
            MyRow.ShowSummary(me.Name ?? string.Empty, me.IconId, data.MyRank, model.GetMaxStage(model.GetActiveDefId(model.IsHeroicActive)));
        }
        else
        {
            SetListHeight(DefaultHeight);
            MyRow?.Owner.SetActive(false);
        }

        EmptyNote?.Answered(_rows.GetTotalCount());
        Refill(index < 0 ? -2 : index - 2);
    }

    private void Refill(int offset)
    {
        _offset = ClampOffset(offset, _rows.GetTotalCount());
        ScrollWidget?.RefillCells(_offset);
    }

    private void SetListHeight(float height)
    {
        if (ScrollWidget?.Owner.Rect is { } rect && rect.SizeDelta.Y != height)
        {
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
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
        kit.Header(window, popup.Translate("DNG011") ?? "Dungeon ranking", code: "DNG011");
        popup.CloseButton = kit.CloseButton(window, () => { });
        popup.CloseButton.Bind<DungeonLeaderBoardPopup>(p => p.OnCloseButtonClicked());
        var holder = new SceneObject("Templates", window, rect: true);
        holder.SetActive(false);
        var cell = Row(holder, kit, "Row", popup.Translate("DNG012") ?? "Stage");
        // The list hangs from its top edge, so a pinned own row shortens it from below.
        var list = new SceneObject("List", window, rect: true).At(new Vector2(0.5f, 1), new Vector2(980, 730), new Vector2(0, -130));
        popup.ScrollWidget = ScrollList.Vertical(kit, list)
            .Cells(cell, new Vector2(900, 100), new Vector2(0, 10), new ScrollRectPadding { Left = 40, Top = 10, Bottom = 10 });
        popup.EmptyNote = EmptyListNote.Build(kit, list, "ARN218", 900, ScreenKit.TextLight);
        // The summary row takes the room the shortened list leaves, as wide as the list's rows.
        var mine = new SceneObject("MyRowPlace", window, rect: true).At(new Vector2(0.5f, 0), new Vector2(900, 100), new Vector2(0, 150));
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
