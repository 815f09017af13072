/*
 * Checks the filter bar and the sort menu by calling their click handlers directly, without
 * pointer input. The state of a toggle is always set first, since the handlers read it and do not
 * flip it. Button and Sort build the objects and wire the fields that the components need, and the
 * tests collect the raised events in lists to compare them in order. A host is created before any
 * scene object, even where it is never ticked.
 */
using System.Numerics;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Ui;
using QuillMoor.FightCore;

namespace Brix.Client.Tests.Screens.Framework.Components;

public sealed class FilterAndSortTests
{
    /// <summary>
    /// The toggle sits on the same object as the filter button and is assigned by hand, so that
    /// IsOn has something to work on.
    /// </summary>
    private static T Button<T>(SceneObject bar, string name)
        where T : FilterButtonElement, new()
    {
        var o = new SceneObject(name, bar, rect: true);
        var button = o.AddComponent<T>();
        button.Toggle = o.AddComponent<Toggle>();
        return button;
    }

    [Fact]
    public void Clicking_an_element_filter_reports_its_state_and_shows_its_selection()
    {
        _ = new EngineHost();
        var bar = new SceneObject("Filters", rect: true);
        var widget = bar.AddComponent<FilterWidget>();
        var fire = Button<ElementFilterButtonBehaviour>(bar, "Fire");
        fire.ElementType = ElementType.Fire;
        fire.SelectedImage = new SceneObject("Selected", fire.Owner, rect: true);
        var stars = Button<StarsFilterButtonBehaviour>(bar, "Stars");
        widget.Buttons = [fire, stars];
        var reports = new List<(ElementType, bool)>();
        // The listener is more than a recorder: without one a click has no visible effect on the
        // button either, as the plain button test shows.
        widget.OnFilterEvent += (b, on) => reports.Add((((ElementFilterButtonBehaviour)b).ElementType, on));

        fire.IsOn = true;
        widget.OnFilterClick(fire);
        Assert.True(fire.SelectedImage.ActiveSelf);
        fire.IsOn = false;
        widget.OnFilterClick(fire);
        Assert.False(fire.SelectedImage.ActiveSelf);
        Assert.Equal([(ElementType.Fire, true), (ElementType.Fire, false)], reports);
        Assert.Equal(Vector3.One, fire.Transform.LocalScale); // the element filter does not scale

        stars.IsOn = true;
        fire.IsOn = true;
        widget.ResetFilter();
        Assert.False(stars.IsOn || fire.IsOn);
    }

    [Fact]
    public void The_plain_filter_button_grows_while_on_and_nothing_happens_without_listeners()
    {
        _ = new EngineHost();
        var bar = new SceneObject("Filters", rect: true);
        var widget = bar.AddComponent<FilterWidget>();
        var plain = Button<FilterButtonElement>(bar, "Plain");
        plain.IsOn = true;
        widget.OnFilterClick(plain);
        // The button is on and was clicked, but its scale is untouched because nobody listens yet.
        // The same click grows it to 1.2 in width and height once a listener is there.
        Assert.Equal(Vector3.One, plain.Transform.LocalScale);
        widget.OnFilterEvent += (_, _) => { };
        widget.OnFilterClick(plain);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1), plain.Transform.LocalScale);
    }

    /// <summary>
    /// Builds a menu of three options with the ids 10, 20 and 30, so that an id cannot be mistaken
    /// for a list index. All fields and toggles are set before the tick, after which both panels
    /// are closed.
    /// </summary>
    private static (SortElement Sort, List<SortToggle> Toggles, List<int> Chosen) Sort(EngineHost host)
    {
        var root = new SceneObject("Sort", rect: true);
        var sort = root.AddComponent<SortElement>();
        sort.OptionsPanel = new SceneObject("Options", root, rect: true);
        sort.CancelPanel = new SceneObject("Cancel", root, rect: true);
        var toggles = new List<SortToggle>();
        for (var i = 1; i <= 3; i++)
        {
            var o = new SceneObject("Option" + i, sort.OptionsPanel, rect: true);
            var t = o.AddComponent<SortToggle>();
            t.OptionId = i * 10;
            t.Text = new SceneObject("Text", o, rect: true).AddComponent<Label>();
            t.SelectedText = new SceneObject("SelectedText", o, rect: true).AddComponent<Label>();
            t.SelectedPanel = new SceneObject("Selected", o, rect: true);
            toggles.Add(t);
        }

        sort.SortToggles = toggles;
        var chosen = new List<int>();
        sort.OptionClickedEvent += chosen.Add;
        host.Tick(1 / 30f);
        return (sort, toggles, chosen);
    }

    [Fact]
    public void Choosing_an_option_reports_it_and_closes_and_switching_off_reports_zero()
    {
        var host = new EngineHost();
        var (sort, toggles, chosen) = Sort(host);
        Assert.False(sort.OptionsPanel!.ActiveSelf || sort.CancelPanel!.ActiveSelf);
        sort.OnButtonClicked();
        Assert.True(sort.OptionsPanel.ActiveSelf && sort.CancelPanel!.ActiveSelf);

        toggles[1].IsOn = true;
        sort.OnToggleClicked(toggles[1]);
        Assert.True(toggles[1].SelectedPanel!.ActiveSelf);
        Assert.False(sort.OptionsPanel.ActiveSelf);
        // Switching the chosen option off reports 0 and not its id, so a listener has to read 0 as
        // no sorting chosen.
        toggles[1].IsOn = false;
        sort.OnToggleClicked(toggles[1]);
        Assert.False(toggles[1].SelectedPanel!.ActiveSelf);
        Assert.Equal([20, 0], chosen);

        // The argument is an option id: 30 selects the third toggle.
        sort.ToggleFromCode(30);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
    }

    [Fact]
    public void Localizing_with_more_labels_than_options_names_only_the_options()
    {
        var host = new EngineHost();
        var (sort, toggles, _) = Sort(host);
        toggles[2].Text!.Text = "Level";
        // Two names for three options fill the first two and leave the third label as it was. The
        // reverse case below gives four names, and the surplus D is dropped without an error. Both
        // the normal and the selected label of an option receive the name.
        sort.Localize(["Power", "Stars"]);
        Assert.Equal(["Power", "Stars", "Level"], toggles.Select(t => t.Text!.Text));
        Assert.Equal("Stars", toggles[1].SelectedText!.Text);
        sort.Localize(["A", "B", "C", "D"]);
        Assert.Equal(["A", "B", "C"], toggles.Select(t => t.SelectedText!.Text));
    }
}
