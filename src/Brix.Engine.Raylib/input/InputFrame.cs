using System.Numerics;

namespace Brix.Engine.Raylib.Input;

/// <summary>What the keyboard and mouse did since the last frame, gathered from the window's polls.</summary>
public sealed class InputFrame
{
    /// <summary>A press (<see cref="Down"/>) or release of the primary button, where the pointer was.</summary>
    public readonly record struct ButtonChange(bool Down, Vector2 Position);

    /// <summary>Pointer position in window units, y down from the top-left corner, at the last poll.</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>The primary (left) button's presses and releases, in order: a quick tap can give both in one frame.</summary>
    public List<ButtonChange> Buttons { get; } = new();

    /// <summary>Wheel movement, in notches; positive is away from the user (scroll up).</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public List<int> Typed { get; } = new();

    public bool BackPressed { get; set; }

    /// <summary>Backspace presses and repeats this frame.</summary>
    public int Backspaces { get; set; }

    public bool SubmitPressed { get; set; }

    /// <summary>Developer keys released this frame.</summary>
    public List<Brix.Engine.Input.DeveloperKey> Released { get; } = new();

    /// <summary>Clipboard text the user pasted this frame (Ctrl+V), or null.</summary>
    public string? Pasted { get; set; }

    /// <summary>Forgets the frame's events; the pointer position stays.</summary>
    public void Clear()
    {
        Wheel = Vector2.Zero;
        Buttons.Clear();
        Typed.Clear();
        Released.Clear();
        BackPressed = SubmitPressed = false;
        Backspaces = 0;
        Pasted = null;
    }
}
