using System.Numerics;

namespace Brix.Engine.Raylib.Input;

/// <summary>What the keyboard and mouse did since the last frame, read once per frame from the window.</summary>
public sealed class InputFrame
{
    /// <summary>Pointer position in window units, y down from the top-left corner.</summary>
    public Vector2 Pointer { get; set; }

    /// <summary>The primary (left) button is held.</summary>
    public bool PrimaryDown { get; set; }

    /// <summary>Wheel movement, in notches; positive is away from the user (scroll up).</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public List<int> Typed { get; } = new();

    public bool BackPressed { get; set; }

    public bool BackspacePressed { get; set; }

    public bool SubmitPressed { get; set; }

    /// <summary>Developer keys released this frame.</summary>
    public List<Brix.Engine.Input.DeveloperKey> Released { get; } = new();

    /// <summary>Clipboard text the user pasted this frame (Ctrl+V), or null.</summary>
    public string? Pasted { get; set; }

    public void Clear()
    {
        Wheel = Vector2.Zero;
        Typed.Clear();
        Released.Clear();
        BackPressed = BackspacePressed = SubmitPressed = false;
        Pasted = null;
    }
}
