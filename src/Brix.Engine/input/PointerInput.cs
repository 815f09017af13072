using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Diagnostics;
using Brix.Engine.Hosting;
using Brix.Engine.Rendering;

namespace Brix.Engine.Input;

/// <summary>
/// The single pointer and the keys. The window backend (or a test) injects events; the host delivers them at the
/// start of the next tick, hit testing the current tree back to front (camera depth, canvas sorting, sibling order).
/// A drag begins once the pointer moved <see cref="DragThreshold"/> pixels from the press, and a begun drag cancels
/// the click. Positions are window pixels, y-down from the top-left.
/// </summary>
public sealed class PointerInput
{
    private readonly EngineHost _host;
    private readonly List<InputEvent> _queue = [];
    private readonly System.Text.StringBuilder _typed = new();

    internal PointerInput(EngineHost host) => _host = host;

    private enum Kind { Down, Move, Up, Scroll, Back, Text, Backspace, Submit, Key }

    private readonly record struct InputEvent(Kind Kind, Vector2 Position, string? Text = null, Vector2 Delta = default, DeveloperKey Key = default);

    private readonly HashSet<DeveloperKey> _released = [];

    /// <summary>Pixels of movement before a drag begins (the game sets max(5, dpi*5/160)).</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>Turn off to ignore the pointer entirely (events are dropped).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The pointer position after this frame's events.</summary>
    public Vector2 Position { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>True in the frame a press went down, even when it was released in the same frame.</summary>
    public bool PressedThisFrame { get; private set; }

    /// <summary>The gesture in progress (or the last one).</summary>
    public PointerEventData Data { get; } = new();

    /// <summary>True in the frame the back key (Escape) went down.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Characters typed this frame.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Backspace presses this frame.</summary>
    public int Backspaces { get; private set; }

    /// <summary>True in the frame Enter went down.</summary>
    public bool Submitted { get; private set; }

    /// <summary>Wheel movement this frame.</summary>
    public Vector2 ScrollDelta { get; private set; }

    /// <summary>The component that takes typed text (a text field), or null.</summary>
    public Component? KeyboardFocus { get; set; }

    public void PointerDown(Vector2 position) => _queue.Add(new(Kind.Down, position));

    public void PointerMove(Vector2 position) => _queue.Add(new(Kind.Move, position));

    public void PointerUp(Vector2 position) => _queue.Add(new(Kind.Up, position));

    /// <summary>Press and release at one point, delivered in the same frame.</summary>
    public void Click(Vector2 position)
    {
        PointerDown(position);
        PointerUp(position);
    }

    /// <summary>A press at <paramref name="from"/>, moves in <paramref name="steps"/> steps to <paramref name="to"/> and a release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        PointerDown(from);
        for (var i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, (float)i / steps));
        }

        PointerUp(to);
    }

    public void Scroll(Vector2 position, Vector2 delta) => _queue.Add(new(Kind.Scroll, position, null, delta));

    public void PressBack() => _queue.Add(new(Kind.Back, default));

    public void Type(string text) => _queue.Add(new(Kind.Text, default, text));

    public void PressBackspace() => _queue.Add(new(Kind.Backspace, default));

    public void PressEnter() => _queue.Add(new(Kind.Submit, default));

    /// <summary>A developer key went up.</summary>
    public void ReleaseKey(DeveloperKey key) => _queue.Add(new(Kind.Key, default, Key: key));

    /// <summary>True in the frame the developer key went up.</summary>
    public bool WasReleased(DeveloperKey key) => _released.Contains(key);

    internal bool HasPending => _queue.Count > 0;

    /// <summary>The topmost raycast item under a window point in the current draw list.</summary>
    public (SceneObject? Hit, Camera? Camera) HitTest(Vector2 position)
    {
        var items = _host.DrawList.Items;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            if (item.Raycast && !item.Source.IsDestroyed && item.Contains(position))
            {
                return (item.Source.Owner, item.Camera);
            }
        }
        return (null, null);
    }

    internal void Process()
    {
        BackPressed = false;
        PressedThisFrame = false;
        Submitted = false;
        Backspaces = 0;
        _released.Clear();
        ScrollDelta = Vector2.Zero;
        _typed.Clear();
        if (_queue.Count == 0)
        {
            TypedText = "";
            return;
        }
        var batch = _queue.ToArray();
        _queue.Clear();
        foreach (var e in batch)
        {
            switch (e.Kind)
            {
                case Kind.Back:
                    BackPressed = true;
                    break;
                case Kind.Text:
                    _typed.Append(e.Text);
                    break;
                case Kind.Backspace:
                    Backspaces++;
                    break;
                case Kind.Submit:
                    Submitted = true;
                    break;
                case Kind.Key:
                    _released.Add(e.Key);
                    break;
                default:
                    if (Enabled)
                    {
                        Pointer(e);
                    }

                    break;
            }
        }
        TypedText = _typed.ToString();
    }

    private void Pointer(InputEvent e)
    {
        var d = Data;
        switch (e.Kind)
        {
            case Kind.Down:
                if (IsPressed)
                {
                    Release(d.Position);
                }

                Move(e.Position);
                IsPressed = true;
                PressedThisFrame = true;
                d.PressPosition = e.Position;
                d.Dragging = false;
                d.UseDragThreshold = true;
                d.Used = false;
                var (hit, camera) = HitTest(e.Position);
                d.Hit = hit;
                d.PressCamera = camera;
                var press = Dispatch.Execute<IPointerDownHandler>(hit, h => h.OnPointerDown(d));
                d.PointerPress = press ?? Dispatch.Find<IPointerClickHandler>(hit);
                // Pressing anywhere else takes the keyboard away from a focused text field.
                if (KeyboardFocus != null && (KeyboardFocus.IsDestroyed || KeyboardFocus.Owner != d.PointerPress))
                {
                    KeyboardFocus = null;
                }

                d.PointerDrag = Dispatch.Find<IDragHandler>(hit);
                if (d.PointerDrag != null)
                {
                    Dispatch.Execute<IInitializePotentialDragHandler>(d.PointerDrag, h => h.OnInitializePotentialDrag(d), climb: false);
                }

                break;
            case Kind.Move:
                Move(e.Position);
                break;
            case Kind.Up:
                Move(e.Position);
                if (IsPressed)
                {
                    Release(e.Position);
                }

                break;
            case Kind.Scroll:
                Move(e.Position);
                ScrollDelta += e.Delta;
                d.ScrollDelta = e.Delta;
                Dispatch.Execute<IScrollHandler>(HitTest(e.Position).Hit, h => h.OnScroll(d));
                break;
        }
    }

    private void Move(Vector2 position)
    {
        var d = Data;
        d.Delta = position - d.Position;
        d.Position = position;
        Position = position;
        if (!IsPressed || d.Delta == Vector2.Zero || d.PointerDrag == null)
        {
            return;
        }

        if (!d.Dragging && (!d.UseDragThreshold || Vector2.Distance(position, d.PressPosition) >= DragThreshold))
        {
            d.Dragging = true;
            Dispatch.Execute<IBeginDragHandler>(d.PointerDrag, h => h.OnBeginDrag(d), climb: false);
        }
        if (d.Dragging && d.PointerDrag != null)
        {
            Dispatch.Execute<IDragHandler>(d.PointerDrag, h => h.OnDrag(d), climb: false);
        }
    }

    private void Release(Vector2 position)
    {
        var d = Data;
        IsPressed = false;
        var (hit, _) = HitTest(position);
        d.Hit = hit;
        if (d.PointerPress != null)
        {
            Dispatch.Execute<IPointerUpHandler>(d.PointerPress, h => h.OnPointerUp(d), climb: false);
        }

        var clickTarget = Dispatch.Find<IPointerClickHandler>(hit);
        if (!d.Dragging && d.PointerPress != null && clickTarget == d.PointerPress)
        {
            Dispatch.Execute<IPointerClickHandler>(d.PointerPress, h => h.OnPointerClick(d), climb: false);
        }

        if (d.Dragging && d.PointerDrag != null)
        {
            Dispatch.Execute<IEndDragHandler>(d.PointerDrag, h => h.OnEndDrag(d), climb: false);
        }

        d.Dragging = false;
        d.PointerPress = null;
        d.PointerDrag = null;
    }

    /// <summary>Finds and calls handlers; failures are logged like any other callback.</summary>
    internal static class Dispatch
    {
        /// <summary>The nearest object (this one or up the parents) with an enabled handler of type T.</summary>
        public static SceneObject? Find<T>(SceneObject? start) where T : class
        {
            for (var o = start; o != null; o = o.Parent)
            {
                if (HasHandler<T>(o))
                {
                    return o;
                }
            }

            return null;
        }

        public static SceneObject? Execute<T>(SceneObject? start, Action<T> call, bool climb = true) where T : class
        {
            var target = climb ? Find<T>(start) : (start != null && HasHandler<T>(start) ? start : null);
            if (target == null)
            {
                return null;
            }

            foreach (var c in target.Components.ToArray())
            {
                if (c is not T handler || !c.IsActiveAndEnabled)
                {
                    continue;
                }

                try
                {
                    call(handler);
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e, c + " " + typeof(T).Name);
                }
            }
            return target;
        }

        private static bool HasHandler<T>(SceneObject o) where T : class
        {
            if (!o.ActiveInHierarchy || o.IsDestroyed)
            {
                return false;
            }

            foreach (var c in o.Components)
            {
                if (c is T && c.IsActiveAndEnabled)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
