using Brix.Engine.Input;

namespace Brix.Engine.Ui;

/// <summary>
/// Single-line text entry. A click focuses it; while focused it takes the typed characters and Backspace from the
/// input, Enter ends editing. The placeholder shows while the text is empty. No selection or IME.
/// </summary>
public sealed class TextField : Selectable, IPointerClickHandler
{
    private string _text = "";

    public Label? TextLabel { get; set; }

    public Graphic? Placeholder { get; set; }

    /// <summary>0 = unlimited.</summary>
    public int CharacterLimit { get; set; }

    public UiEvent<string> OnValueChanged { get; set; } = new();

    /// <summary>Enter pressed or focus lost.</summary>
    public UiEvent<string> OnEndEdit { get; set; } = new();

    /// <summary>The field took the keyboard.</summary>
    public UiEvent<string> OnSelect { get; set; } = new();

    /// <summary>The field lost the keyboard (after <see cref="OnEndEdit"/>).</summary>
    public UiEvent<string> OnDeselect { get; set; } = new();

    /// <summary>Caret blinks per second while focused.</summary>
    public float CaretBlinkRate { get; set; } = 1f;

    /// <summary>Whether a renderer should draw the caret (after the last character) this frame.</summary>
    public bool IsCaretVisible => IsFocused && (CaretBlinkRate <= 0 || Host.Time.UnscaledTime * CaretBlinkRate % 1f < 0.5f);

    public bool IsFocused => Host.Input.KeyboardFocus == this;

    public string Text
    {
        get => _text;
        set => Set(value ?? "", notify: true);
    }

    public void SetTextWithoutNotify(string value) => Set(value ?? "", notify: false);

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable())
        {
            Focus();
        }
    }

    public void Focus()
    {
        if (IsFocused)
        {
            return;
        }

        Host.Input.KeyboardFocus = this;
        _wasFocused = true;
        OnSelect.Invoke(_text);
    }

    [Core.NotCopied] private bool _wasFocused;

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        Show();
    }

    protected internal override void OnDisabled()
    {
        if (IsFocused)
        {
            Host.Input.KeyboardFocus = null;
        }

        _wasFocused = false;
    }

    protected internal override void OnUpdate()
    {
        var input = Host.Input;
        if (!IsFocused)
        {
            if (_wasFocused)
            {
                _wasFocused = false;
                OnEndEdit.Invoke(_text);
                OnDeselect.Invoke(_text);
            }
            return;
        }
        var text = _text;
        for (var i = 0; i < input.Backspaces && text.Length > 0; i++)
        {
            text = text[..^1];
        }

        foreach (var ch in input.TypedText)
        {
            if (char.IsControl(ch))
            {
                continue;
            }

            if (CharacterLimit > 0 && text.Length >= CharacterLimit)
            {
                break;
            }

            text += ch;
        }
        Set(text, notify: true);
        if (input.Submitted)
        {
            input.KeyboardFocus = null;
            _wasFocused = false;
            OnEndEdit.Invoke(_text);
            OnDeselect.Invoke(_text);
        }
    }

    private void Set(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }

        if (value == _text)
        {
            return;
        }

        _text = value;
        Show();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void Show()
    {
        if (TextLabel != null && !TextLabel.IsDestroyed)
        {
            TextLabel.Text = _text;
        }

        if (Placeholder != null && !Placeholder.IsDestroyed)
        {
            Placeholder.Enabled = _text.Length == 0;
        }
    }
}
