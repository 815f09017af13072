using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>A list's filter bar: reports each click on one of its toggles with the toggle's new state.</summary>
public sealed class FilterWidget : Component
{
    public FilterButtonElement[] Buttons { get; set; } = [];

    /// <summary>A button was clicked: the button and whether it is now on.</summary>
    [field: NotCopied]
    public event Action<FilterButtonElement, bool>? OnFilterEvent;

    /// <summary>Without listeners nothing happens, not even the look.</summary>
    public void OnFilterClick(FilterButtonElement button)
    {
        if (OnFilterEvent == null)
        {
            return;
        }

        OnFilterEvent(button, button.IsOn);
        button.RefreshSelected();
    }

    /// <summary>Switches every button off; the bar itself reports nothing.</summary>
    public void ResetFilter()
    {
        foreach (var button in Buttons)
        {
            button.IsOn = false;
        }
    }

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);
}
