/*
 * Each member asks raylib's global input state at the moment of the call and stores nothing here,
 * so the answers depend on when the window last polled.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brix.Engine.Raylib.Input;

/// <summary>Raylib's input state after its last poll.</summary>
public sealed class RaylibPolledInput : IPolledInput
{
    public Vector2 MousePosition => RL.GetMousePosition();

    public bool IsPrimaryDown => RL.IsMouseButtonDown(MouseButton.Left);

    public Vector2 Wheel => RL.GetMouseWheelMoveV();

    /// <summary>
    /// Takes one press off raylib's queue per call; its 0 for an empty queue is KeyboardKey.Null.
    /// </summary>
    public KeyboardKey NextKeyPressed() => (KeyboardKey)RL.GetKeyPressed();

    public int NextCharPressed() => RL.GetCharPressed();

    public bool IsKeyDown(KeyboardKey key) => RL.IsKeyDown(key);

    public bool IsKeyReleased(KeyboardKey key) => RL.IsKeyReleased(key);

    public bool IsKeyRepeated(KeyboardKey key) => RL.IsKeyPressedRepeat(key);

    public string Clipboard => RL.GetClipboardText_();
}
