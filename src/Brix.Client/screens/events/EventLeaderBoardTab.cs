/*
 * Fetches an event's ranking into a scroll list and pins the player's own row underneath when the
 * answer leaves it out. Init ties the scroll widget to _scrollRectData and measures the list;
 * opening the popup empties the data, and Show starts a request. The answer comes back in
 * OnLeaderBoardObtained, which fills the data, sets the list's height and positions it through
 * RefillCells. _waitingForDownload marks a live request, and an answer that finds it false is
 * ignored.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using QuillMoor.Game;
using QuillMoor.Online.Events;

namespace Brix.Client.Screens.Events;

/// <summary>
/// The ranking page of an event's leaderboard: the list read from the backend each time the page is shown, starting
/// two rows above the player; the player's own row is pinned below a shortened list when the list does not hold it.
/// </summary>
public sealed class EventLeaderBoardTab : TabBehaviour
{
    [NotCopied] private readonly ScrollRectData<EventLeaderBoardData> _scrollRectData = new();
    [NotCopied] private IEventInstanceReadOnly? _eventInstanceReadOnly;
    /// <summary>
    /// True from an accepted request until its answer arrives or the popup starts to close.
    /// </summary>
    [NotCopied] private bool _waitingForDownload;

    public IEventLeaderBoardSource Source { get; set; } = new BackendEventLeaderBoardSource();

    public ScrollRectWidget? ScrollWidget { get; set; }

    public EventLeaderBoardRowBehaviour? MyRow { get; set; }

    /// <summary>Says why the list is empty: loading, no connection, or nobody ranked.</summary>
    public EmptyListNote? EmptyNote { get; set; }

    /// <summary>The list's height as laid out; a pinned own row takes <see cref="EventLeaderBoardPopup.PinHeight"/> of it.</summary>
    public float DefaultHeight { get; set; } = 835;

    public float ListHeight => ScrollWidget?.Owner.Rect?.SizeDelta.Y ?? DefaultHeight;

    public bool WaitingForDownload => _waitingForDownload;

    /// <summary>
    /// The offset after RefillCells has limited it; scrolling by hand does not change it.
    /// </summary>
    public int FirstShown { get; private set; }

    public IReadOnlyList<EventLeaderBoardRowBehaviour> Rows => ScrollList.Seen<EventLeaderBoardRowBehaviour>(ScrollWidget);

    public IReadOnlyList<EventLeaderBoardData> Entries => _scrollRectData.GetFilteredData();

    /// <summary>The event whose ranking the page lists, given as its popup opens.</summary>
    public void SetEvent(IEventInstanceReadOnly? instance) => _eventInstanceReadOnly = instance;

    protected override void Init()
    {
        base.Init();
        ScrollWidget?.Init(_scrollRectData, false, OnUpdateCellEvent);
        if (ScrollWidget?.Owner.Rect is { } rect)
        {
            // Measured before a pin can shorten the list; a later reading could take the shortened
            // height for the default.
            DefaultHeight = rect.SizeDelta.Y;
        }

        MyRow?.Owner.SetActive(false);
    }

    public override void OnActivateParent()
    {
        // Woken first, so the list's laid-out height is known before it is reset; every opening starts empty.
        base.OnActivateParent();
        _scrollRectData.Clear();
        MyRow?.Owner.SetActive(false);
        EmptyNote?.Hide();
        SetListHeight(DefaultHeight);
        ScrollWidget?.BeforeStart();
        ScrollWidget?.StartWidget(false, 0);
        RefillCells(0);
    }

    public override void OnDeactivateParent()
    {
        base.OnDeactivateParent();
        // Besides cancelling, the flag is cleared, so an answer that still comes through is
        // dropped by OnLeaderBoardObtained.
        Source.Cancel();
        _waitingForDownload = false;
    }

    public override void OnDeactivateParentCompleted()
    {
        base.OnDeactivateParentCompleted();
        ScrollWidget?.Stop(true);
    }

    public override void Show()
    {
        base.Show();
        DownloadLeaderBoard();
    }

    public override void Hide()
    {
        base.Hide();
        // Undoes the pin, so the next Show starts with the full list until its own answer decides.
        SetListHeight(DefaultHeight);
        MyRow?.Owner.SetActive(false);
    }

    public void DownloadLeaderBoard()
    {
        if (_eventInstanceReadOnly?.GetLeaderBoardGetRequest() is not { } query)
        {
            return;
        }

        // The flag comes from Request's return value, so a source has to call back after Request
        // returns: an answer given during a first call finds the flag false and is dropped.
        _waitingForDownload = Source.Request(query, OnLeaderBoardObtained);
        EmptyNote?.Asking(_waitingForDownload, _scrollRectData.GetTotalCount());
    }

    /// <summary>Refills the list from the offset, held within the list.</summary>
    public void RefillCells(int offset)
    {
        var count = _scrollRectData.GetTotalCount();
        // The upper limit comes first and may go negative, which the lower limit then lifts to 0.
        // With 20 entries and 6 visible rows, 17 becomes 14; with 4 entries, 0 becomes -2 and then
        // 0.
        if (offset > count - EventLeaderBoardPopup.VisibleRows)
        {
            offset = count - EventLeaderBoardPopup.VisibleRows;
        }

        if (offset < 1)
        {
            offset = 0;
        }

        FirstShown = offset;
        ScrollWidget?.RefillCells(offset);
    }

    private void OnUpdateCellEvent(Transform cell, int index)
    {
        // An index past the data leaves the cell as it is.
        if (index < _scrollRectData.GetTotalCount() && cell.Owner.GetComponent<EventLeaderBoardRowBehaviour>() is { } row)
        {
            var entry = _scrollRectData.GetDataAtIndex(index);
            row.SetData(entry.Player?.Id == CityGame.Of(this)?.PlayerModelReadOnly.GetPlayerId(), entry, _eventInstanceReadOnly?.EventDefData.id ?? string.Empty, false);
        }
    }

    private void OnLeaderBoardObtained(EventLeaderBoardGetRequest answer)
    {
        if (!_waitingForDownload)
        {
            return;
        }

        _waitingForDownload = false;
        // A failed answer, or one that finds the popup inactive, keeps the entries already listed.
        if (answer?.Data is not { } data || !answer.Success || _parent is not { IsActive: true } || CityGame.Of(this) is not { } game)
        {
            EmptyNote?.Refused(_scrollRectData.GetTotalCount());

            return;
        }

        _scrollRectData.Clear();
        var me = game.PlayerModelReadOnly.GetPlayerId();
        // Index of the player's own entry, -1 while not found; if the id occurs twice, the later
        // one counts.
        var own = -1;
        foreach (var entry in data.Players ?? [])
        {
            _scrollRectData.AddData(entry);
            if (entry.Player?.Id == me)
            {
                own = _scrollRectData.GetTotalCount() - 1;
            }
        }

        // A listed player needs no pin, so the list takes its full height. Otherwise it gives up
        // 155, so a height of 800 becomes 645, and the own row is shown.
        if (own >= 0)
        {
            SetListHeight(DefaultHeight);
            MyRow?.Owner.SetActive(false);
        }
        else if (MyRow != null)
        {
            SetListHeight(DefaultHeight - EventLeaderBoardPopup.PinHeight);
            MyRow.Owner.SetActive(true);
            // A popup derived from EventLeaderBoardPopup may pick another score through
            // PinnedValue; under a different parent the answer's MyValue is used.
            var value = (_parent as EventLeaderBoardPopup)?.PinnedValue(data, game, _eventInstanceReadOnly!) ?? data.MyValue;
            // Built from the answer's own-rank fields, as no listed entry exists for the player; a
            // MyRank of 0 makes SetData show dashes.
            MyRow.SetData(true, new EventLeaderBoardData { Player = game.PlayerModelReadOnly.GetPlayerDetailData(), Rank = data.MyRank, Value = value }, _eventInstanceReadOnly!.EventDefData.id ?? string.Empty, false);
        }

        EmptyNote?.Answered(_scrollRectData.GetTotalCount());
        // Own index 10 gives 8. Index 1 gives -1 and an unlisted player -2, both of which
        // RefillCells raises to 0.
        RefillCells(Math.Max(own, 0) - 2);
    }

    private void SetListHeight(float height)
    {
        if (ScrollWidget?.Owner.Rect is { } rect && rect.SizeDelta.Y != height)
        {
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
        }
    }
}
