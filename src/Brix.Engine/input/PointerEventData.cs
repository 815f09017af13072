using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Rendering;

namespace Brix.Engine.Input;

/// <summary>The state of the single pointer during one gesture. Positions are window pixels, y-down.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous pointer event.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>0 = primary (the mouse's left button, or touch).</summary>
    public int Button { get; set; }

    /// <summary>The camera of the pressed item (null for overlay canvases).</summary>
    public Camera? PressCamera { get; set; }

    /// <summary>The object under the pointer at the last hit test.</summary>
    public SceneObject? Hit { get; set; }

    /// <summary>The object that received the press (down handler, else click handler).</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object that takes drag events.</summary>
    public SceneObject? PointerDrag { get; set; }

    public bool Dragging { get; set; }

    /// <summary>Cleared by a potential-drag handler to begin dragging on the first move.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Wheel movement of a scroll event (y positive = away from the user).</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>Set by a handler to mark the event consumed (informational).</summary>
    public bool Used { get; set; }
}
