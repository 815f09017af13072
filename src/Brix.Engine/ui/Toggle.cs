using Brix.Engine.Input;

namespace Brix.Engine.Ui;

/// <summary>
/// An on/off control. <see cref="OnValueChanged"/> fires whenever the value changes, also when set from code;
/// in a <see cref="ToggleGroup"/> turning one on turns the others off. Subclass to change how it shows its state.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public UiEvent<bool> OnValueChanged { get; set; } = new();

    /// <summary>Shown while on (activated / deactivated with the value).</summary>
    public Graphic? Checkmark { get; set; }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            if (_isOn)
            {
                _group?.NotifyOn(this);
            }
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value without invoking the listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData data)
    {
        if (data.Button != 0 || !IsInteractable())
        {
            return;
        }

        if (_isOn && _group is { AllowSwitchOff: false })
        {
            return;
        }

        IsOn = !_isOn;
    }

    /// <summary>Shows the state; the default toggles the checkmark's visibility.</summary>
    protected virtual void ShowState(bool on)
    {
        if (Checkmark != null && !Checkmark.IsDestroyed)
        {
            Checkmark.Enabled = on;
        }
    }

    protected internal override void OnCreated()
    {
        base.OnCreated();
        // A copied toggle points at the copied group, which does not know it yet.
        _group?.Add(this);
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        ShowState(_isOn);
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        _isOn = value;
        if (value)
        {
            _group?.NotifyOn(this);
        }

        ShowState(value);
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
