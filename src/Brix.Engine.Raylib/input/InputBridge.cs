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
    private bool _down;

    public void Apply(InputFrame frame, PointerInput input)
    {
        if (frame.Pointer != _last)
        {
            input.PointerMove(frame.Pointer);
            _last = frame.Pointer;
        }
        if (frame.PrimaryDown != _down)
        {
            _down = frame.PrimaryDown;
            if (_down)
            {
                input.PointerDown(frame.Pointer);
            }
            else
            {
                input.PointerUp(frame.Pointer);
            }
        }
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

        if (frame.BackspacePressed)
        {
            input.PressBackspace();
        }

        if (frame.SubmitPressed)
        {
            input.PressEnter();
        }
    }
}
