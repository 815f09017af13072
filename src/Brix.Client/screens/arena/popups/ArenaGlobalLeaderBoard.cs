using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using QuillMoor.Online;

namespace Brix.Client.Screens.Arena;

/// <summary>
/// The ranking's page of the arena's challengers by rating, downloaded each time the page is shown. The list starts
/// so the player's own row is the third shown.
/// </summary>
public sealed class ArenaGlobalLeaderBoard : TabBehaviour
{
    [NotCopied] private readonly List<SegmentPlayer> _rows = new();
    [NotCopied] private ArenaOnline? _online;
    [NotCopied] private bool _waitingForDownload;
    [NotCopied] private int _playerId;
    [NotCopied] private int _offset;

    public List<ArenaLeaderBoardRowBehaviour> Cells { get; } = new();

    /// <summary>Says why the ranking has no rows.</summary>
    public EmptyListNote? EmptyNote { get; set; }

    public IReadOnlyList<SegmentPlayer> Rows => _rows;

    public int Offset => _offset;

    public bool WaitingForDownload => _waitingForDownload;

    public override void Show()
    {
        base.Show();
        EmptyNote?.Hide();
        DownloadLeaderBoard();
    }

    /// <summary>Sends the challengers query unless one is out (or there is no backend to ask).</summary>
    public void DownloadLeaderBoard()
    {
        _online ??= ArenaOnline.Of(PresentationContext);
        if (_waitingForDownload)
        {
            return;
        }

        if (_online is not { } online)
        {
            EmptyNote?.Failed();
            return;
        }

        _waitingForDownload = true;
        EmptyNote?.Loading();
        online.Get<ArenaChallengersGetRequest>(this, ArenaChallengersGetRequest.ApiId, OnGlobalLeaderBoardObtained, ("arena_id", online.Model.ArenaDefId));
    }

    public void OnScrollUp() => RefillCells(_offset - 1);

    public void OnScrollDown() => RefillCells(_offset + 1);

    /// <summary>Shows the window from the offset, kept inside the list.</summary>
    public void RefillCells(int offset)
    {
        _offset = ArenaLeaderBoardPopup.ClampOffset(offset, _rows.Count);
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

    protected override void Init()
    {
        base.Init();
        _online = ArenaOnline.Of(PresentationContext);
        _playerId = GameContext?.PlayerModelReadOnly.GetPlayerId() ?? 0;
    }

    private void OnGlobalLeaderBoardObtained(ArenaChallengersGetRequest answer)
    {
        if (IsDestroyed || _parent == null || !_waitingForDownload)
        {
            return;
        }

        _waitingForDownload = false;
        if (!_parent.IsActive)
        {
            return;
        }

        if (!answer.Success || answer.Data is not { } data)
        {
            EmptyNote?.Failed();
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
        EmptyNote?.Answered(_rows.Count);
    }
}
