using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>
/// The scrolling list of a ranking: its entries, the cells it fills as they come into view, the room a pinned own
/// row takes from its foot, and the first row shown, kept so the last rows fill the view. Every entry is reached by
/// dragging the list.
/// </summary>
public sealed class RankingList<T>
    where T : class
{
    private readonly ScrollRectData<T> _data = new();
    private readonly int _fallbackRows;
    private ScrollRectWidget? _widget;
    private Vector2 _laidOutFoot;
    private bool _started;

    /// <param name="fallbackRows">The rows one view holds, until the list has measured its view.</param>
    public RankingList(int fallbackRows) => _fallbackRows = fallbackRows;

    public ScrollRectWidget? Widget => _widget;

    public IReadOnlyList<T> Entries => _data.GetFilteredData();

    public int Count => _data.GetTotalCount();

    public int Offset { get; private set; }

    /// <summary>True while the list's foot is raised for a pinned row under it.</summary>
    public bool Pinned { get; private set; }

    /// <summary>Takes the widget and what fills one cell with its entry (cell, entry index, entry); once only.</summary>
    public void Init(ScrollRectWidget? widget, Action<Transform, int, T> fill)
    {
        ArgumentNullException.ThrowIfNull(fill);
        if (_widget != null || widget == null)
        {
            return;
        }

        _widget = widget;
        _widget.Init(_data, false, (cell, index) =>
        {
            if (index >= 0 && index < _data.GetTotalCount())
            {
                fill(cell, index, _data.GetDataAtIndex(index));
            }
        });
        if (_widget.Owner.Rect is { } rect)
        {
            _laidOutFoot = rect.OffsetMin;
        }
    }

    /// <summary>Starts the list once; later calls do nothing until <see cref="Stop"/>.</summary>
    public void Start()
    {
        if (_started || _widget == null)
        {
            return;
        }

        _started = true;
        _widget.BeforeStart();
        _widget.StartWidget(false, 0);
    }

    public void Stop()
    {
        if (!_started)
        {
            return;
        }

        _started = false;
        _widget?.Stop(true);
    }

    public void Clear() => _data.Clear();

    /// <summary>Replaces the entries; returns the index of the last one <paramref name="isMine"/> picks, or -1.</summary>
    public int Fill(IEnumerable<T> entries, Func<T, bool> isMine)
    {
        ArgumentNullException.ThrowIfNull(entries);
        ArgumentNullException.ThrowIfNull(isMine);
        _data.Clear();
        var mine = -1;
        foreach (var entry in entries)
        {
            _data.AddData(entry);
            if (isMine(entry))
            {
                mine = _data.GetTotalCount() - 1;
            }
        }

        return mine;
    }

    /// <summary>Raises the list's foot by <paramref name="height"/> for a pinned row, or lays it back down (0).</summary>
    public void Pin(float height)
    {
        Pinned = height > 0;
        if (_widget?.Owner.Rect is { } rect)
        {
            var foot = new Vector2(_laidOutFoot.X, _laidOutFoot.Y + height);
            if (rect.OffsetMin != foot)
            {
                rect.OffsetMin = foot;
            }
        }
    }

    /// <summary>Shows the list from the row at <paramref name="offset"/>, held so that the last view is full and never before the top.</summary>
    public void Refill(int offset)
    {
        var view = _widget is { CountPerView: > 0 } widget ? widget.CountPerView : _fallbackRows;
        Offset = Math.Max(0, Math.Min(offset, _data.GetTotalCount() - view));
        _widget?.RefillCells(Offset);
    }
}
