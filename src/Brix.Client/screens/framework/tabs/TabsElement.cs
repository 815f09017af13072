using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework;

/// <summary>A tab bar: its buttons and pages, which page is shown, and the hosting screen's steps passed on to every page.</summary>
public sealed class TabsElement : Component
{
    private int _currentTab;

    public List<TabButtonElement> Buttons { get; set; } = new();

    public List<TabBehaviour> Tabs { get; set; } = new();

    /// <summary>Pages switch by drawing order instead of activation.</summary>
    public bool UseSibling { get; set; }

    [field: NotCopied]
    public event EventHandler? TabChangedEvent;

    public int CurrentTab => _currentTab;

    public void SetParent(Behaviour parent)
    {
        foreach (var tab in Tabs)
        {
            tab.SetParent(parent, UseSibling);
        }
    }

    /// <summary>Selects the tab and shows its page, hiding the others.</summary>
    public void OnTabClicked(int tabId)
    {
        SwitchTab(tabId);
        for (var i = 0; i < Tabs.Count; i++)
        {
            if (i == _currentTab)
            {
                Tabs[i].Show();
            }
            else
            {
                Tabs[i].Hide();
            }
        }
    }

    public void OnTabClicked(ExtendedTabButtonElement button) => OnTabClicked(button.Index);

    /// <summary>Only the buttons and the index; an index past the buttons still counts.</summary>
    public void SwitchTab(int tabId)
    {
        if (tabId >= 0 && tabId < Buttons.Count)
        {
            foreach (var button in Buttons)
            {
                button.OnUnselect();
            }

            Buttons[tabId].OnSelect();
        }

        _currentTab = tabId;
        TabChangedEvent?.Invoke(this, EventArgs.Empty);
    }

    public void OnActivateParent() => Tabs.ForEach(t => t.OnActivateParent());

    public void OnActivateParentCompleted() => Tabs.ForEach(t => t.OnActivateParentCompleted());

    public void OnDeactivateParent() => Tabs.ForEach(t => t.OnDeactivateParent());

    public void OnDeactivateParentCompleted() => Tabs.ForEach(t => t.OnDeactivateParentCompleted());
}
