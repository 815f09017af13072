using System.Runtime.InteropServices;
using Brix.Engine.Mathematics;

namespace Brix.Engine.Rendering;

/// <summary>
/// The frame's draw items back to front, rebuilt by the host after the GUI pass: cameras by depth (each with its
/// world renderers and canvases by sorting order, depth, tree order), then screen-overlay canvases by sorting order.
/// Inside a canvas, items follow tree order (parents before children, siblings in order). Cameras that draw into a
/// texture have a list of their own in <see cref="Passes"/>, drawn before this one.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawItem> _items = [];
    private readonly List<DrawList> _passes = [];
    private int _passCount;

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

    /// <summary>The texture this list draws into; null for the window.</summary>
    public RenderTexture? Target { get; private set; }

    /// <summary>The camera whose texture this list draws (null for the window).</summary>
    public Camera? TargetCamera { get; private set; }

    /// <summary>
    /// This frame's texture passes, one per camera with a texture due to be drawn, by camera depth. Each is drawn into
    /// its <see cref="Target"/> (cleared with its <see cref="ClearColour"/>) before the window's items, so the window
    /// can show what they drew in the same frame. Their items are never hit tested.
    /// </summary>
    public IReadOnlyList<DrawList> Passes => _passes.GetRange(0, _passCount);

    /// <summary>The number of texture passes, without making a list (renderers loop with <see cref="PassAt"/>).</summary>
    public int PassCount => _passCount;

    public DrawList PassAt(int index) => index < _passCount ? _passes[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Appends an item (world renderers call this from their Emit).</summary>
    public void Add(in DrawItem item) => _items.Add(item);

    internal void Clear()
    {
        _items.Clear();
        _passCount = 0;
    }

    /// <summary>The next texture pass of this frame, emptied and aimed at the camera's texture (lists are reused).</summary>
    internal DrawList AddPass(Camera camera, RenderTexture target)
    {
        if (_passCount == _passes.Count)
        {
            _passes.Add(new DrawList());
        }

        var pass = _passes[_passCount++];
        pass.Clear();
        pass.Target = target;
        pass.TargetCamera = camera;
        pass.ScreenWidth = target.Width;
        pass.ScreenHeight = target.Height;
        pass.ClearColour = camera.Background;
        pass.Frame = Frame;
        return pass;
    }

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
