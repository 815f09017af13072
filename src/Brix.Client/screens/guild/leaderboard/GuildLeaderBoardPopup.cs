/*
 * Runs the guild ranking popup by switching between its tabs and telling them when they may accept
 * answers. Opening marks the tabs active and selects the first; closing first marks them inactive
 * and, once finished, stops their lists. The builder fills Tabs and TabLooks in matching order
 * before the popup is used.
 */
using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Guild;

/// <summary>The guild rankings by level, donation level and dungeon boss, one tab each; opening shows the first.</summary>
public sealed class GuildLeaderBoardPopup : PopupBehaviour<ScreenProperties>
{
    public override PopupId PopupId => Popup.GuildLeaderBoard;

    public List<GuildLeaderBoardTab> Tabs { get; } = new();

    /// <summary>The tab buttons' looks, in the order of <see cref="Tabs"/>.</summary>
    public List<Weapons.GearTabButton> TabLooks { get; } = new();

    public GuildLeaderBoardTab? Selected { get; private set; }

    /// <summary>
    /// Passes false whatever the caller asked for, so this popup closes without animation.
    /// </summary>
    public override void DeactivateView(bool withAnimation) => base.DeactivateView(false);

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        // Must come before SelectTab: a tab drops an answer that arrives while it is inactive.
        foreach (var tab in Tabs)
        {
            tab.IsActive = true;
        }

        SelectTab(0);
    }

    protected override void OnDeactivateStarted()
    {
        // From here on a late answer no longer redraws a closing tab; the lists keep their cells
        // until closing completes.
        foreach (var tab in Tabs)
        {
            tab.IsActive = false;
        }

        base.OnDeactivateStarted();
    }

    protected override void OnDeactivateCompleted()
    {
        foreach (var tab in Tabs)
        {
            tab.StopList();
        }

        base.OnDeactivateCompleted();
    }

    /// <summary>
    /// Selecting the current tab again calls Show again, which asks for fresh data unless a query
    /// is pending. An index outside the list hides the tabs, unselects the looks and leaves
    /// Selected null.
    /// </summary>
    public void SelectTab(int index)
    {
        for (var i = 0; i < Tabs.Count; i++)
        {
            if (i != index)
            {
                Tabs[i].Hide();
            }
        }

        for (var i = 0; i < TabLooks.Count; i++)
        {
            if (i == index)
            {
                TabLooks[i].OnSelect();
            }
            else
            {
                TabLooks[i].OnUnselect();
            }
        }

        Selected = index >= 0 && index < Tabs.Count ? Tabs[index] : null;
        Selected?.Show();
    }
}
