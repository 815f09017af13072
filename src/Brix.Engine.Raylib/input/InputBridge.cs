using System.Numerics;
using System.Text;
using Brix.Engine.Input;

namespace Brix.Engine.Raylib.Input;

/// <summary>
/// Turns what the mouse and keyboard did in a frame into the engine's pointer and key events: the mouse is the
/// single pointer (moves, then presses and releases where they happened), the wheel scrolls, Escape is the back
/// key, and typed or pasted text, Backspace and Enter go to the focused text field.
/// </summary>
public sealed class InputBridge
{
    private readonly StringBuilder _text = new();
    private Vector2 _last = new(float.NaN);

    public void Apply(InputFrame frame, PointerInput input)
    {
        // Each press and release where it happened, so a tap within one frame still clicks.
        foreach (var change in frame.Buttons)
        {
            MoveTo(change.Position, input);
            if (change.Down)
            {
                input.PointerDown(change.Position);
            }
            else
            {
                input.PointerUp(change.Position);
            }
        }

        MoveTo(frame.Pointer, input);
        if (frame.Wheel != Vector2.Zero)
        {
            input.Scroll(frame.Pointer, frame.Wheel);
        }

        if (frame.BackPressed)
        {
            input.PressBack();
        }

        foreach (var key in frame.Released)
        {
            input.ReleaseKey(key);
        }

        _text.Clear();
        foreach (var cp in frame.Typed)
        {
            if (cp >= 0x20 && cp != 0x7F && Rune.IsValid(cp))
            {
                _text.Append(char.ConvertFromUtf32(cp));
            }
        }
        if (frame.Pasted != null)
        {
            // One line of printable text: a paste cannot smuggle control characters into a field.
            foreach (var rune in frame.Pasted.EnumerateRunes())
            {
                if (!Rune.IsControl(rune))
                {
                    _text.Append(rune.ToString());
                }
            }
        }
        if (_text.Length > 0)
        {
            input.Type(_text.ToString());
        }

        for (var i = 0; i < frame.Backspaces; i++)
        {
            input.PressBackspace();
        }

        if (frame.SubmitPressed)
        {
            input.PressEnter();
        }
    }

    private void MoveTo(Vector2 position, PointerInput input)
    {
        if (position != _last)
        {
            input.PointerMove(position);
            _last = position;
        }
    }
}
