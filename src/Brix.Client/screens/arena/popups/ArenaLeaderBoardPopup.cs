using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Online;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// The arena's challengers ranked by rating, downloaded each time the popup opens. The list starts so the player's
/// own row is the third shown; pressing another player's row opens that player's details.
/// </summary>
public sealed class ArenaLeaderBoardPopup : PopupBehaviour<ScreenProperties>
{
    public const int VisibleRows = 6;

    [NotCopied] private readonly List<SegmentPlayer> _rows = new();
    [NotCopied] private ArenaOnline? _online;
    private bool _waitingForDownload;
    private int _playerId;
    private int _offset;

    public override PopupId PopupId => Popup.ArenaLeaderBoard;

    protected override bool IsFromPrefab => true;

    public List<ArenaLeaderBoardRowBehaviour> Cells { get; } = new();

    public SceneObject? NobodyText { get; set; }

    public IReadOnlyList<SegmentPlayer> Rows => _rows;

    public int Offset => _offset;

    public bool WaitingForDownload => _waitingForDownload;

    /// <summary>The first row shown for a wished offset: at most the row count less the window, never below 0.</summary>
    public static int ClampOffset(int offset, int count)
    {
        if (offset > count - VisibleRows)
        {
            offset = count - VisibleRows;
        }

        return offset < 1 ? 0 : offset;
    }

    public void Show()
    {
        NobodyText?.SetActive(false);
        DownloadLeaderBoard();
    }

    public void DownloadLeaderBoard()
    {
        if (_waitingForDownload || _online is not { } online)
        {
            return;
        }

        _waitingForDownload = true;
        online.Get<ArenaChallengersGetRequest>(this, ArenaChallengersGetRequest.ApiId, OnGlobalLeaderBoardObtained, ("arena_id", online.Model.ArenaDefId));
    }

    public void OnScrollUp() => RefillCells(_offset - 1);

    public void OnScrollDown() => RefillCells(_offset + 1);

    protected override void Init()
    {
        base.Init();
        _online = ArenaOnline.Of(PresentationContext);
        _playerId = GameContext?.PlayerModelReadOnly.GetPlayerId() ?? 0;
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<ArenaLeaderBoardRowBehaviour.ArenaLeaderBoardRowClickedEvent>(OnPlayerRowClicked, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<ArenaLeaderBoardRowBehaviour.ArenaLeaderBoardRowClickedEvent>(OnPlayerRowClicked);
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        RefillCells(0);
        Show();
    }

    private void OnGlobalLeaderBoardObtained(ArenaChallengersGetRequest answer)
    {
        if (!_waitingForDownload)
        {
            return;
        }

        _waitingForDownload = false;
        if (!answer.Success || answer.Data is not { } data || !IsActive)
        {
            return;
        }

        _rows.Clear();
        var own = 0;
        foreach (var player in data.SegmentPlayers)
        {
            player.Player = data.Players.Find(p => p.Id == player.PlayerId) ?? player.Player;
            if (player.Player == null)
            {
                // Nothing to show for a challenger the answer does not describe.
                continue;
            }

            _rows.Add(player);
            if (player.Player.Id == _playerId)
            {
                own = _rows.Count - 1;
            }
        }

        RefillCells(own - 2);
        NobodyText?.SetActive(data.SegmentPlayers.Count == 0);
    }

    private void RefillCells(int offset)
    {
        _offset = ClampOffset(offset, _rows.Count);
        for (var i = 0; i < Cells.Count; i++)
        {
            var row = _offset + i;
            Cells[i].Owner.SetActive(row < _rows.Count);
            if (row < _rows.Count)
            {
                Cells[i].SetFriendData(_rows[row].Player!.Id == _playerId, _rows[row], Popup.None);
            }
        }
    }

    private void OnPlayerRowClicked(ArenaLeaderBoardRowBehaviour.ArenaLeaderBoardRowClickedEvent e)
    {
        if (!IsInteractable || e.Data?.Player is not { } player || player.Id == _playerId)
        {
            return;
        }

        PopupModel?.OpenPopup(Popup.PlayerDetail, ArenaPlayerDetail.Properties(_online, player, player.IsRequested, false));
    }
}
