/*
 * Checks a tab bar and a pulsing fade against a headless testbed. The tab tests get their bar from
 * one helper, which puts three buttons, their unselected twins and three pages under one root.
 * They then drive the bar through a click or a direct switch and read back the active flags, the
 * current index and the number of change events. The fade test needs no bar: it steps the tween by
 * hand and reads the image's alpha after each step.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Screens.Framework;

[Collection(ScreensCollection.Name)]
public sealed class TabsTests
{
    [Fact]
    public void Clicking_a_tab_selects_its_button_shows_its_page_and_hides_the_others()
    {
        using var bed = new ScreensTestbed();
        var (bar, twins) = Bar(bed);
        var changes = 0;
        bar.TabChangedEvent += (_, _) => changes++;

        bar.OnTabClicked(2);

        Assert.Equal([false, false, true], bar.Tabs.Select(t => t.Owner.ActiveSelf));
        Assert.Equal([false, false, true], bar.Buttons.Select(b => b.Owner.ActiveSelf));
        // A twin is the unselected look of its button, so its flags are the reverse of the
        // buttons' flags.
        Assert.Equal([true, true, false], twins.Select(t => t.Owner.ActiveSelf));
        Assert.Equal(1, changes);
        Assert.Equal(2, bar.CurrentTab);
    }

    [Fact]
    public void Switching_past_the_buttons_keeps_the_index_and_leaves_the_buttons()
    {
        using var bed = new ScreensTestbed();
        var (bar, _) = Bar(bed);
        // This click comes before the subscription, so the count below covers the switch to 7
        // alone.
        bar.OnTabClicked(1);
        var changes = 0;
        bar.TabChangedEvent += (_, _) => changes++;
        // The bar has three buttons, so 7 matches none: the index is still stored and the event
        // still raised, while button 1 stays lit from the click.
        bar.SwitchTab(7);
        Assert.Equal(7, bar.CurrentTab);
        Assert.Equal(1, changes);
        Assert.True(bar.Buttons[1].Owner.ActiveSelf);
    }

    [Fact]
    public void In_sibling_mode_pages_stay_active_and_only_their_order_changes()
    {
        using var bed = new ScreensTestbed();
        var (bar, _) = Bar(bed);
        bar.UseSibling = true;
        bar.SetParent(bar.Tabs[0]);
        bar.OnTabClicked(0);
        Assert.All(bar.Tabs, t => Assert.True(t.Owner.ActiveSelf));
        Assert.Equal(bar.Tabs[0].Owner.Parent!.ChildCount - 1, bar.Tabs[0].Owner.SiblingIndex);
    }

    [Fact]
    public void The_fade_pulse_runs_from_start_to_end_and_back()
    {
        using var bed = new ScreensTestbed();
        var image = new SceneObject("Glow", bed.App.RootObject, rect: true).AddComponent<Image>();
        var pulse = new FadeInOutLocalTween();
        // Alpha covers the range 0.5 to 1 in half a second, so each 0.25 s step moves it by 0.25.
        // A full cycle is four steps (0.75, 1, 0.75, 0.5), and the fifth starts the next one.
        pulse.Start(image, 0.5f, 0.5f, 1f);
        var seen = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            pulse.Update(0.25f);
            seen.Add(MathF.Round(image.Colour.A, 3));
        }

        Assert.Equal([0.75f, 1f, 0.75f, 0.5f, 0.75f], seen);
        pulse.Stop();
        pulse.Update(0.25f);
        // Stopping freezes the alpha where the fifth step left it; it neither returns to the start
        // value nor runs on to the end.
        Assert.Equal(0.75f, image.Colour.A, 3);
    }

    /// <summary>
    /// Buttons, twins and pages are added in the same loop, so position i means the same tab in all
    /// three lists, and Index must equal that position. The twins are returned separately because
    /// the bar's own lists hold the selected buttons and the pages.
    /// </summary>
    private static (TabsElement Bar, List<ExtendedTabButtonElement> Twins) Bar(ScreensTestbed bed)
    {
        var root = new SceneObject("Bar", bed.Find("Test", "HubCanvas"), rect: true);
        var bar = root.AddComponent<TabsElement>();
        var twins = new List<ExtendedTabButtonElement>();
        for (var i = 0; i < 3; i++)
        {
            var off = new SceneObject("Off" + i, root, rect: true).AddComponent<ExtendedTabButtonElement>();
            var on = new SceneObject("On" + i, root, rect: true).AddComponent<ExtendedTabButtonElement>();
            on.Index = i;
            on.UnactiveButton = off;
            bar.Buttons.Add(on);
            twins.Add(off);
            bar.Tabs.Add(new SceneObject("Page" + i, root, rect: true).AddComponent<TabBehaviour>());
        }

        return (bar, twins);
    }
}
