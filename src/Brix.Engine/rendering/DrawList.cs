using System.Runtime.InteropServices;
using Brix.Engine.Mathematics;

namespace Brix.Engine.Rendering;

/// <summary>
/// The frame's draw items back to front, rebuilt by the host after the GUI pass: cameras by depth (each with its
/// world renderers and canvases by sorting order, depth, tree order), then screen-overlay canvases by sorting order.
/// Inside a canvas, items follow tree order (parents before children, siblings in order).
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawItem> _items = [];

    public int Count => _items.Count;

    /// <summary>The items in painter's order; valid until the next rebuild.</summary>
    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    public DrawItem this[int index] => _items[index];

    /// <summary>Window size the items were laid out for.</summary>
    public int ScreenWidth { get; internal set; }

    public int ScreenHeight { get; internal set; }

    /// <summary>Colour to clear the window with (the lowest-depth camera's background, else transparent black).</summary>
    public Rgba ClearColour { get; internal set; }

    /// <summary>The frame count when built.</summary>
    public int Frame { get; internal set; }

    /// <summary>Appends an item (world renderers call this from their Emit).</summary>
    public void Add(in DrawItem item) => _items.Add(item);

    internal void Clear() => _items.Clear();

    /// <summary>A new zeroed item at the end, filled in place (saves copying the large struct twice).</summary>
    internal ref DrawItem AddNew()
    {
        var count = _items.Count;
        CollectionsMarshal.SetCount(_items, count + 1);
        ref var item = ref CollectionsMarshal.AsSpan(_items)[count];
        item = default;
        return ref item;
    }
}
