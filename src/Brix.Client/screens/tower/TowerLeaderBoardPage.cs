using System.Numerics;
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Tower;

/// <summary>
/// One page of the tower ranking: its own list, read with one query each time the page is shown, starting two rows
/// above the player's own; a player outside the list gets a summary row under a list shortened to make room for it.
/// Each page keeps its rows and scroll while another page is shown.
/// </summary>
public abstract class TowerLeaderBoardPage : TabBehaviour
{
    public const float PinHeight = 155;

    [NotCopied] private readonly ScrollRectData<TowerLeaderBoardData> _rows = new();
    [NotCopied] private bool _waitingForDownload;
    [NotCopied] private int _offset;
    [NotCopied] private int _playerId;

    public ScrollRectWidget? ScrollWidget { get; set; }

    public TowerLeaderBoardRowBehaviour? MyRow { get; set; }

    /// <summary>Says why the list is empty: loading, no connection, or nobody ranked.</summary>
    public EmptyListNote? EmptyNote { get; set; }

    /// <summary>Under rows read before, in the room of the pinned row: the list could not be read again.</summary>
    public EmptyListNote? StaleNote { get; set; }

    /// <summary>The list's height as laid out; a pinned own row takes <see cref="PinHeight"/> of it.</summary>
    public float DefaultHeight { get; set; } = 835;

    /// <summary>Sends a query id and hands back the answer's rows and own rank (null when it failed); none (offline) never queries.</summary>
    public Action<string, Action<(List<TowerLeaderBoardData> Rows, int MyRank)?>>? Query { get; set; }

    public IReadOnlyList<TowerLeaderBoardData> Rows => _rows.GetFilteredData();

    /// <summary>The rows seen inside the list now, from the top of the list down.</summary>
    public IReadOnlyList<TowerLeaderBoardRowBehaviour> Cells => ScrollList.Seen<TowerLeaderBoardRowBehaviour>(ScrollWidget);

    public float ListHeight => ScrollWidget?.Owner.Rect?.SizeDelta.Y ?? DefaultHeight;

    public int Offset => _offset;

    protected abstract string QueryId { get; }

    private GameContext? Game => GameContext as GameContext;

    /// <summary>Fills the summary row of a player missing from the list.</summary>
    protected abstract void ShowPinned(TowerLeaderBoardRowBehaviour row, PlayerDetailData me, int myRank, GameContext game);

    protected override void Init()
    {
        base.Init();
        ScrollWidget?.Init(_rows, false, FillCell);
        if (ScrollWidget?.Owner.Rect is { } rect)
        {
            DefaultHeight = rect.SizeDelta.Y;
        }

        MyRow?.Owner.SetActive(false);
        StaleNote?.Hide();
    }

    public override void OnActivateParent()
    {
        base.OnActivateParent();
        _playerId = Game?.PlayerModel.GetPlayerDetailData().Id ?? 0;
        ScrollWidget?.BeforeStart();
        ScrollWidget?.StartWidget(false, 0);
    }

    public override void OnDeactivateParentCompleted()
    {
        base.OnDeactivateParentCompleted();
        ScrollWidget?.Stop(true);
        _rows.Clear();
        _waitingForDownload = false;
    }

    public override void Show()
    {
        base.Show();
        Download();
    }

    public override void Hide()
    {
        base.Hide();
        SetListHeight(DefaultHeight);
        MyRow?.Owner.SetActive(false);
        StaleNote?.Hide();
    }

    private void FillCell(Transform cell, int index)
    {
        if (index < _rows.GetTotalCount() && cell.Owner.GetComponent<TowerLeaderBoardRowBehaviour>() is { } row)
        {
            var data = _rows.GetDataAtIndex(index);
            row.SetFriendData(data.Player?.Id == _playerId, data, Popup.None);
        }
    }

    private void Download()
    {
        var sender = Query ?? DefaultQuery();
        if (_waitingForDownload)
        {
            return;
        }

        EmptyNote?.Asking(sender != null, _rows.GetTotalCount());
        if (sender == null)
        {
            return;
        }

        _waitingForDownload = true;

        sender(QueryId, OnDownloaded);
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

    private void OnDownloaded((List<TowerLeaderBoardData> Rows, int MyRank)? answer)
    {
        if (IsInvalid || !_waitingForDownload)
        {
            return;
        }

        _waitingForDownload = false;
        if (answer is not { } data || _parent is not { IsActive: true } || Game is not { } game)
        {
            EmptyNote?.Refused(_rows.GetTotalCount());
            if (_rows.GetTotalCount() > 0 && StaleNote != null)
            {
                // The rows stay, but the player learns they were not read again.
                MyRow?.Owner.SetActive(false);
                SetListHeight(DefaultHeight - PinHeight);
                StaleNote.Failed();
            }

            return;
        }

        StaleNote?.Hide();
        _rows.Clear();
        foreach (var r in data.Rows)
        {
            _rows.AddData(r);
        }

        var index = _rows.GetFilteredData().FindLastIndex(r => r.Player?.Id == _playerId);
        if (index < 0 && MyRow != null)
        {
            SetListHeight(DefaultHeight - PinHeight);
            MyRow.Owner.SetActive(true);
            ShowPinned(MyRow, game.PlayerModel.GetPlayerDetailData(), data.MyRank, game);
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
}
