using System.Numerics;
using Raylib_cs;

namespace Brix.Engine.Raylib.Input;

/// <summary>
/// The keyboard and mouse as the window library reports them after a poll: held states, and the queues of keys and
/// characters pressed since the previous poll (which keep presses shorter than a poll's interval).
/// </summary>
public interface IPolledInput
{
    Vector2 MousePosition { get; }

    bool IsPrimaryDown { get; }

    Vector2 Wheel { get; }

    /// <summary>The next key pressed since the last poll, or <see cref="KeyboardKey.Null"/> once the queue is empty.</summary>
    KeyboardKey NextKeyPressed();

    /// <summary>The next character typed since the last poll, or 0 once the queue is empty.</summary>
    int NextCharPressed();

    bool IsKeyDown(KeyboardKey key);

    bool IsKeyReleased(KeyboardKey key);

    bool IsKeyRepeated(KeyboardKey key);

    string Clipboard { get; }
}
