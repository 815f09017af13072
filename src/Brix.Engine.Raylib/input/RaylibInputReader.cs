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
        frame.BackspacePressed = RL.IsKeyPressed(KeyboardKey.Backspace) || RL.IsKeyPressedRepeat(KeyboardKey.Backspace);
        frame.SubmitPressed = RL.IsKeyPressed(KeyboardKey.Enter) || RL.IsKeyPressed(KeyboardKey.KpEnter);
        var control = RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl);
        if (control && RL.IsKeyPressed(KeyboardKey.V))
        {
            frame.Pasted = RL.GetClipboardText_();
        }
    }

    /// <summary>Shows the pointing hand over things that react to clicks.</summary>
    public static void ShowHand(bool hand) => RL.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
}
