/*
 * Holds the chosen element and star count and tells listeners when they may have changed. The
 * widgets' events reach OnFilterByElement and OnFilterByStars, which store the value and raise
 * _valueChanged; UpdateInternal then fires FilterAppliedEvent. Listeners read the values from the
 * properties, as the event carries none.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.Squads;

/// <summary>The filter bar of hero lists: an element filter and a star filter; listeners hear at most once a frame.</summary>
public sealed class HeroesFiltersBehaviour : Behaviour
{
    [NotCopied] private int _starsFilterType;
    [NotCopied] private ElementType _filterType;
    [NotCopied] private bool _valueChanged;
    [NotCopied] private bool _hooked;

    [field: NotCopied]
    public event Action? FilterAppliedEvent;

    public FilterWidget? ElementFilterWidget { get; set; }

    public FilterWidget? StarsFilterWidget { get; set; }

    /// <summary>The star filter after a reset; 0 shows all.</summary>
    public int DefaultStars { get; set; }

    public ElementType FilterType => _filterType;

    /// <summary>
    /// Setting it does not notify anyone; call ApplySelectedFilters afterwards to have the event
    /// fired.
    /// </summary>
    public int StarsFilterType
    {
        get => _starsFilterType;
        set => _starsFilterType = value;
    }

    /// <summary>
    /// The fields are set after the widgets, so whatever a widget reports while resetting cannot
    /// outlast the defaults.
    /// </summary>
    public void ResetFilter()
    {
        StarsFilterWidget?.ResetFilter();
        ElementFilterWidget?.ResetFilter();
        foreach (var button in (ElementFilterWidget?.Buttons ?? []).Concat(StarsFilterWidget?.Buttons ?? []))
        {
            button.RefreshSelected();
        }

        _starsFilterType = DefaultStars;
        _filterType = ElementType.None;
        _valueChanged = true;
    }

    public void ResetStarsFilter()
    {
        foreach (var button in (StarsFilterWidget?.Buttons ?? []).OfType<StarsFilterButtonBehaviour>().Where(b => b.Stars == DefaultStars))
        {
            button.IsOn = true;
            button.RefreshSelected();
        }
    }

    public void ApplySelectedFilters() => _valueChanged = true;

    /// <summary>
    /// Switching a button off means no element filter, not a return to the one chosen before.
    /// </summary>
    public void OnFilterByElement(FilterButtonElement button, bool isOn)
    {
        _filterType = isOn && button is ElementFilterButtonBehaviour element ? element.ElementType : ElementType.None;
        _valueChanged = true;
    }

    /// <summary>
    /// With DefaultStars 0, switching a button off shows all. With DefaultStars 3, switching off
    /// the 5 keeps 5 until another star button is switched on.
    /// </summary>
    public void OnFilterByStars(FilterButtonElement button, bool isOn)
    {
        if (isOn && button is StarsFilterButtonBehaviour stars)
        {
            _starsFilterType = stars.Stars;
        }
        else if (DefaultStars == 0)
        {
            _starsFilterType = 0;
        }
        else
        {
            // A bar with a default star count always keeps a star filter.
            return;
        }

        _valueChanged = true;
    }

    protected override void Init()
    {
        base.Init();
        ResetFilter();
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        if (!_hooked)
        {
            ElementFilterWidget?.OnFilterEvent += OnFilterByElement;
            StarsFilterWidget?.OnFilterEvent += OnFilterByStars;
            _hooked = true;
        }
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        ElementFilterWidget?.OnFilterEvent -= OnFilterByElement;
        StarsFilterWidget?.OnFilterEvent -= OnFilterByStars;
        _hooked = false;
    }

    protected override void UpdateInternal()
    {
        base.UpdateInternal();
        if (_valueChanged)
        {
            // Cleared before the call, so a listener that changes the filter again gets a new
            // event at the next update.
            _valueChanged = false;
            FilterAppliedEvent?.Invoke();
        }
    }
}
