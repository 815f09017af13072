using System.Globalization;
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Expedition;

/// <summary>
/// Lays out an expedition map as columns of three node widgets, left to right in a horizontal scroll area, with a
/// line for every connection and the player's marker on the current node. The lines are laid out on a frame after
/// the widgets: in the game a next-frame task sets the request; without the presentation (tool scenes) a one-shot
/// timer does, from a worker thread, so the request is an interlocked flag that the main thread reads and clears.
/// </summary>
public sealed class ExpeditionMapBehaviour : Behaviour
{
    public const float ColumnWidth = 250;
    public const float RowGap = 210;
    public const float Padding = 150;
    public const float NodeRadius = 62;

    [NotCopied] private readonly Dictionary<int, ExpeditionMapColumn> _columns = new(17);
    [NotCopied] private int _isConnectionRedrawRequested;
    [NotCopied] private Timer? _redrawTimer;

    /// <summary>Parent of the column widgets.</summary>
    public SceneObject? ContentTransform { get; set; }

    public SceneObject? LinesLayer { get; set; }

    public Framework.Scroll.ScrollRectView? ScrollView { get; set; }

    public SceneObject? PlayerMarker { get; set; }

    /// <summary>Makes a column widget under the content.</summary>
    public Func<SceneObject, ExpeditionMapColumn>? ColumnPrefab { get; set; }

    public IReadOnlyDictionary<int, ExpeditionMapColumn> Columns => _columns;

    /// <summary>Runs the redraw request off the main thread when set; otherwise a next-frame task in the game, a one-shot 100 ms timer without it.</summary>
    public Action<Action>? OffThreadRequest { get; set; }

    public bool IsConnectionRedrawRequested => Volatile.Read(ref _isConnectionRedrawRequested) == 1;

    public float ContentWidth => (Padding * 2) + (_columns.Count * ColumnWidth);

    /// <summary>Rebuilds the view: no column or line of an earlier map stays.</summary>
    public void SetData(IReadOnlyList<ExpeditionNodeDataSlim> nodes)
    {
        foreach (var column in _columns.Values)
        {
            foreach (var node in column.Nodes.Values)
            {
                node.Owner.Destroy(true);
            }

            column.Owner.Destroy(true);
        }

        _columns.Clear();
        foreach (var node in nodes)
        {
            AddNode(node);
        }

        foreach (var column in _columns.Values)
        {
            column.Sort();
        }

        foreach (var node in nodes)
        {
            AddConnections(node);
        }

        if (ContentTransform?.Rect is { } content)
        {
            content.SizeDelta = new Vector2(ContentWidth, content.SizeDelta.Y);
        }

        RequestConnectionRedraw();
    }

    public ExpeditionMapNode? GetNode(int x, int y) =>
        _columns.TryGetValue(x, out var column) && column.Nodes.TryGetValue(y, out var node) ? node : null;

    /// <summary>Marks the current, passed and reachable nodes and puts the player's marker on the current one.</summary>
    public void SetState(ExpeditionNodeDataSlim? current, IReadOnlyCollection<int> visited, IReadOnlyCollection<int> reachable)
    {
        foreach (var node in _columns.Values.SelectMany(c => c.Nodes.Values))
        {
            var id = node.Data?.Id ?? -1;
            var real = node.Data is { Type: not ExpeditionNodeType.Empty };
            node.SetState(real && current != null && node.Data!.X == current.X && node.Data.Y == current.Y, real && visited.Contains(id), real && reachable.Contains(id));
        }

        if (PlayerMarker != null)
        {
            var node = current == null ? null : GetNode(current.X, current.Y);
            PlayerMarker.SetActive(node != null);
            if (node != null)
            {
                // Worn as a badge on the node's upper right: higher up it would cover the name of the node above.
                PlayerMarker.At(new Vector2(0, 0.5f), PlayerMarker.Rect!.SizeDelta, node.ContentPosition + new Vector2(NodeRadius * 0.35f, NodeRadius * 0.8f));
                PlayerMarker.SetAsLastSibling();
            }
        }
    }

    /// <summary>Scrolls so the column sits near the left third of the view, inside the content.</summary>
    public void ScrollToColumn(int x)
    {
        if (ScrollView == null || _columns.Count == 0)
        {
            return;
        }

        var viewWidth = ScrollView.ViewRect.Size.X;
        var scrollable = Math.Max(0, ContentWidth - viewWidth);
        var offset = Math.Clamp(Padding + (x * ColumnWidth) - (viewWidth / 3), 0, scrollable);
        ScrollView.SetContentAnchoredPosition(new Vector2(-offset, 0), true);
    }

    public void AddNode(ExpeditionNodeDataSlim data)
    {
        if (!_columns.TryGetValue(data.X, out var column))
        {
            column = AddColumn(data.X);
        }

        var node = column.SetNodeData(data);
        node.LinesLayer = LinesLayer;
        node.ContentPosition = new Vector2(Padding + (data.X * ColumnWidth) + (ColumnWidth / 2), (1 - data.Y) * RowGap);
    }

    public void AddConnections(ExpeditionNodeDataSlim data)
    {
        foreach (var row in data.Connections)
        {
            AddConnection(data, row);
        }
    }

    /// <summary>Every frame after the base's work: lays the lines out when asked for.</summary>
    public void UpdateConnections()
    {
        foreach (var node in _columns.Values.SelectMany(c => c.Nodes.Values))
        {
            node.UpdateConnectionLines(NodeRadius);
        }
    }

    protected override void UpdateInternal()
    {
        base.UpdateInternal();
        if (Interlocked.Exchange(ref _isConnectionRedrawRequested, 0) == 1)
        {
            UpdateConnections();
        }
    }

    protected override void OnDestroyHook()
    {
        Interlocked.Exchange(ref _redrawTimer, null)?.Dispose();
        base.OnDestroyHook();
    }

    private ExpeditionMapColumn AddColumn(int x)
    {
        var parent = ContentTransform ?? Owner;
        var column = (ColumnPrefab ?? throw new InvalidOperationException("the map has no column template"))(parent);
        column.X = x;
        column.Owner.At(new Vector2(0, 0.5f), new Vector2(ColumnWidth, RowGap * 3), new Vector2(Padding + (x * ColumnWidth), 0));
        _columns[x] = column;
        return column;
    }

    private void AddConnection(ExpeditionNodeDataSlim data, int row)
    {
        if (!_columns.TryGetValue(data.X + 1, out var next))
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Missing column for connection x:{0}", data.X));
        }

        if (!next.Nodes.TryGetValue(row, out var target))
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "Missing node for connection x:{0}, y:{1}", data.X, row));
        }

        GetNode(data.X, data.Y)!.CreateConnectionTo(target);
    }

    private void RequestConnectionRedraw()
    {
        // The callback runs on a worker thread: it only raises the flag, which the next frame reads.
        void Raise() => Interlocked.Exchange(ref _isConnectionRedrawRequested, 1);
        if (OffThreadRequest != null)
        {
            OffThreadRequest(Raise);
            return;
        }

        if (PresentationContext != null)
        {
            LocalNextFrameTask(Raise);
            return;
        }

        Timer? timer = null;
        timer = new Timer(_ =>
        {
            Raise();
            timer?.Dispose();
            Interlocked.CompareExchange(ref _redrawTimer, null, timer);
        });
        Interlocked.Exchange(ref _redrawTimer, timer)?.Dispose();
        timer.Change(100, Timeout.Infinite);
    }
}
