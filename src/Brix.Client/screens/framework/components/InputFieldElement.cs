using System.Globalization;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>
/// A whole-number field with plus and minus buttons between bounds (amounts to sell, buy or summon). Typed text is
/// reported but never parsed: only <see cref="SetLongValue"/> and the buttons change the value.
/// </summary>
public sealed class InputFieldElement : Component
{
    [NotCopied] private Action<string>? _onText;
    [NotCopied] private Action? _onPlus;
    [NotCopied] private Action? _onMinus;
    private Button? _plusButton;
    private Button? _minusButton;
    private TextField? _inputField;
    private long _maxValue;
    private long _minValue = 1;
    private long _value;

    /// <summary>Raised when the value or the field's text changes.</summary>
    [field: NotCopied]
    public event Action? ValueChangedDelegateEvent;

    public Button? PlusButton
    {
        get => _plusButton;
        set => Rewire(ref _plusButton, value, _onPlus ??= OnPlusClicked);
    }

    public Button? MinusButton
    {
        get => _minusButton;
        set => Rewire(ref _minusButton, value, _onMinus ??= OnMinusClicked);
    }

    /// <summary>Shows the value; its text changes are reported.</summary>
    public TextField? InputField
    {
        get => _inputField;
        set
        {
            _onText ??= OnValueChanged;
            _inputField?.OnValueChanged.RemoveListener(_onText);
            _inputField = value;
            _inputField?.OnValueChanged.AddListener(_onText);
        }
    }

    protected override void OnCreated() => _minValue = 1;

    public long GetLongValue() => _value;

    public void SetLongValue(long value)
    {
        _value = value;
        if (_inputField != null)
        {
            _inputField.Text = value.ToString(CultureInfo.InvariantCulture);
        }

        RefreshInteractable();
    }

    /// <summary>Upper bound; -1 means none. The value is not clamped.</summary>
    public void SetMaxValue(long value)
    {
        _maxValue = value;
        RefreshInteractable();
    }

    public void SetMinValue(long value)
    {
        _minValue = value;
        RefreshInteractable();
    }

    public void RefreshInteractable()
    {
        if (_minusButton != null)
        {
            _minusButton.Interactable = _value > _minValue;
        }

        if (_plusButton != null)
        {
            _plusButton.Interactable = _maxValue == -1 || _value < _maxValue;
        }
    }

    public void DispatchEvent() => ValueChangedDelegateEvent?.Invoke();

    public void OnPlusClicked()
    {
        if (_maxValue != -1 && _value + 1 > _maxValue)
        {
            return;
        }

        SetLongValue(_value + 1);
        DispatchEvent();
    }

    public void OnMinusClicked()
    {
        if (_value - 1 < _minValue)
        {
            return;
        }

        SetLongValue(_value - 1);
        DispatchEvent();
    }

    /// <summary>The field's text changed: reported, not parsed.</summary>
    public void OnValueChanged(string text) => DispatchEvent();

    private static void Rewire(ref Button? field, Button? value, Action click)
    {
        field?.OnClick.RemoveListener(click);
        field = value;
        field?.OnClick.AddListener(click);
    }
}
