using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brix.Engine.Raylib.Input;

/// <summary>
/// Adds what the keyboard and mouse did since the last poll to an <see cref="InputFrame"/>. It may be called after
/// several polls in one frame; keys come from the window's pressed-key queue, so a press released again before the
/// poll still counts, and each change of the button is kept with the pointer position it happened at.
/// </summary>
public sealed class RaylibInputReader
{
    private readonly IPolledInput _input;
    private readonly HashSet<KeyboardKey> _pressed = [];
    private bool _down;

    public RaylibInputReader(IPolledInput? input = null) => _input = input ?? new RaylibPolledInput();

    public void Read(InputFrame frame)
    {
        frame.Pointer = _input.MousePosition;
        var down = _input.IsPrimaryDown;
        if (down != _down)
        {
            _down = down;
            frame.Buttons.Add(new InputFrame.ButtonChange(down, frame.Pointer));
        }

        frame.Wheel += _input.Wheel;
        for (var c = _input.NextCharPressed(); c != 0; c = _input.NextCharPressed())
        {
            frame.Typed.Add(c);
        }

        _pressed.Clear();
        for (var key = _input.NextKeyPressed(); key != KeyboardKey.Null; key = _input.NextKeyPressed())
        {
            _pressed.Add(key);
            switch (key)
            {
                case KeyboardKey.Escape:
                    frame.BackPressed = true;
                    break;
                case KeyboardKey.Backspace:
                    frame.Backspaces++;
                    break;
                case KeyboardKey.Enter or KeyboardKey.KpEnter:
                    frame.SubmitPressed = true;
                    break;
                case KeyboardKey.V when _input.IsKeyDown(KeyboardKey.LeftControl) || _input.IsKeyDown(KeyboardKey.RightControl):
                    frame.Pasted = (frame.Pasted ?? "") + _input.Clipboard;
                    break;
            }
        }

        if (_input.IsKeyRepeated(KeyboardKey.Backspace))
        {
            frame.Backspaces++;
        }

        foreach (var (key, keys) in DeveloperKeys)
        {
            // Released since the poll before, or pressed and let go between two polls.
            if (keys.Any(k => _input.IsKeyReleased(k) || (_pressed.Contains(k) && !_input.IsKeyDown(k))) && !frame.Released.Contains(key))
            {
                frame.Released.Add(key);
            }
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
