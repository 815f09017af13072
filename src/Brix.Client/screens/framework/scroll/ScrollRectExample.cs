/*
 * Feeds the widget on the same object with generated items and draws its cells. OnCreated
 * subscribes Fill to the widget's cell requests; OnStart then builds the items, hands the widget a
 * data source and starts it. From there Fill writes an item's number and size into each cell
 * passed to it. The size provider and Fill read the same item, so the size reported to the list
 * and the size given to the cell agree.
 */
using System.Globalization;
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Platform;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>
/// The demonstration list: 100 items of random heights served by two alternating cell templates (pool index =
/// index modulo 2), with per-item cell sizes. Sits on the widget's object.
/// </summary>
public sealed class ScrollRectExample : Component
{
    public const int ItemCount = 100;

    [NotCopied] private ScrollRectWidget? _widget;
    [NotCopied] private Action<Transform, int>? _fill;
    [NotCopied] private ScrollRectData<ScrollRectExampleData>? _source;

    /// <summary>Width of every item.</summary>
    public float ItemWidth { get; set; } = 1300;

    /// <summary>Smallest and largest item height, both included.</summary>
    public int MinHeight { get; set; } = 50;

    public int MaxHeight { get; set; } = 499;

    public bool Initialized { get; private set; }

    public ScrollRectData<ScrollRectExampleData>? Source => _source;

    protected override void OnCreated()
    {
        _widget = Owner.GetComponent<ScrollRectWidget>();
        _fill = Fill;
        if (_widget != null)
        {
            _widget.UpdateCellRequest += _fill;
        }
    }

    protected override void OnDestroyed()
    {
        if (_widget != null)
        {
            _widget.UpdateCellRequest -= _fill;
        }
    }

    protected override void OnStart()
    {
        if (_widget == null)
        {
            return;
        }

        var items = new List<ScrollRectExampleData>(ItemCount);
        for (var i = 0; i < ItemCount; i++)
        {
            // The + 1 makes MaxHeight itself reachable: the defaults 50 and 499 pass 50 and 500.
            items.Add(new ScrollRectExampleData(i, ItemWidth, EngineRandom.Range(MinHeight, MaxHeight + 1)));
        }

        _source = new ScrollRectData<ScrollRectExampleData>(withFilter: false, useExternData: true);
        _source.SetPoolIndexProvider(index => index % 2);
        // The lambda reads the _source field when it is called, so it finds the items that
        // SetExternData supplies further down.
        _source.SetCellSizeProvider(index =>
        {
            var item = _source.GetDataAtIndex(index);
            return new Vector2(item.Width, item.Height);
        });
        _widget.Init(_source, false);
        Initialized = true;
        _source.SetExternData(items);
        _widget.StartWidget(false, 0);
        _widget.RefillCells(0);
    }

    private void Fill(Transform cell, int index)
    {
        // The subscription exists from OnCreated but the source only from OnStart, so an earlier
        // request is ignored.
        if (_source == null)
        {
            return;
        }

        var item = _source.GetDataAtIndex(index);
        var icon = cell.Owner.GetComponent<ScrollRectExampleIcon>();
        if (icon?.Text != null)
        {
            icon.Text.Text = item.Number.ToString(CultureInfo.InvariantCulture);
        }

        cell.Owner.Rect?.SizeDelta = new Vector2(item.Width, item.Height);
    }
}
