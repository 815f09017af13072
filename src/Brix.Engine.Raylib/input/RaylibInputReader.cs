using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brix.Engine.Raylib.Input;

/// <summary>Reads raylib's keyboard and mouse state into an <see cref="InputFrame"/> once per frame.</summary>
public sealed class RaylibInputReader
{
    public void Read(InputFrame frame)
    {
        frame.Clear();
        frame.Pointer = RL.GetMousePosition();
        frame.PrimaryDown = RL.IsMouseButtonDown(MouseButton.Left);
        frame.Wheel = RL.GetMouseWheelMoveV();
        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            frame.Typed.Add(c);
        }

        frame.BackPressed = RL.IsKeyPressed(KeyboardKey.Escape);
        foreach (var (key, raylib) in DeveloperKeys)
        {
            if (raylib.Any(k => RL.IsKeyReleased(k)))
            {
                frame.Released.Add(key);
            }
        }

        frame.BackspacePressed = RL.IsKeyPressed(KeyboardKey.Backspace) || RL.IsKeyPressedRepeat(KeyboardKey.Backspace);
        frame.SubmitPressed = RL.IsKeyPressed(KeyboardKey.Enter) || RL.IsKeyPressed(KeyboardKey.KpEnter);
        var control = RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl);
        if (control && RL.IsKeyPressed(KeyboardKey.V))
        {
            frame.Pasted = RL.GetClipboardText_();
        }
    }

    private static readonly (Brix.Engine.Input.DeveloperKey Key, KeyboardKey[] Keys)[] DeveloperKeys =
    [
        (Brix.Engine.Input.DeveloperKey.Tab, [KeyboardKey.Tab]),
        (Brix.Engine.Input.DeveloperKey.Space, [KeyboardKey.Space]),
        (Brix.Engine.Input.DeveloperKey.Plus, [KeyboardKey.KpAdd, KeyboardKey.Equal]),
        (Brix.Engine.Input.DeveloperKey.Minus, [KeyboardKey.KpSubtract, KeyboardKey.Minus]),
        (Brix.Engine.Input.DeveloperKey.One, [KeyboardKey.Kp1, KeyboardKey.One]),
        (Brix.Engine.Input.DeveloperKey.F11, [KeyboardKey.F11]),
        (Brix.Engine.Input.DeveloperKey.F12, [KeyboardKey.F12]),
    ];

    /// <summary>Shows the pointing hand over things that react to clicks.</summary>
    public static void ShowHand(bool hand) => RL.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
}
