/*
 * Drives the heroes list tab through a running screen: its element filter, sort options, saved
 * settings, hero cells and storage upgrade. Each test builds its own HeroesTestbed with screens
 * on, opens the heroes loop and takes the tab from it through ListTab. Taps go through the
 * testbed's input and frames are advanced by hand, so a check after an opening or closing has to
 * wait enough frames first. Expected lists are computed from the hero model with its own comparers
 * and then compared with what the tab shows.
 */
using System.Text.Json;
using Brix.Client.Screens.Framework.Components;
using Brix.Client.Screens.Heroes;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Heroes;

[Collection(ScreensCollection.Name)]
public sealed class HeroListTabTests
{
    /// <summary>
    /// Single throws unless the loop holds exactly one tab of this type, so a changed tab set fails
    /// here and not in a later check.
    /// </summary>
    private static HeroesTabBehaviour ListTab(HeroesBehaviour loop) => loop.TabsElement!.Tabs.OfType<HeroesTabBehaviour>().Single();

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_element_filter_applies_only_to_lists_of_more_than_seven_heroes(int added, bool filters)
    {
        // The fresh player starts with four heroes of its own.
        using var bed = new HeroesTestbed(heroes: added, screens: true);
        // Ties the inline data to the threshold: 3 added heroes make 7 and no filter, 4 make 8 and
        // the filter shows.
        Assert.Equal(added + 4 >= 8, filters);
        var tab = ListTab(bed.OpenHeroesLoop());
        Assert.Equal(filters, tab.ElementFilterWidget!.Owner.ActiveSelf);
        var fire = tab.ElementFilterWidget.Buttons.OfType<ElementFilterButtonBehaviour>().Single(b => b.ElementType == ElementType.Fire);

        // With 7 heroes the button's widget is inactive, so this tap must leave the whole list in
        // place; with 8 it narrows the list to fire heroes.
        bed.Click(fire.Owner);

        var all = bed.Game.HeroModel.PlayerHeroesReadOnly;
        var expected = all.Where(h => !filters || h.GetElement() == ElementType.Fire).ToList();
        expected.Sort(HeroModel.SortByPowerDescending);
        Assert.Equal(expected.Select(h => h.InstId), tab.ShownHeroes.Select(h => h.InstId));

        // A second tap on the same element switches the filter off again, which brings the full
        // count back.
        bed.Click(fire.Owner);
        Assert.Equal(all.Count, tab.ShownHeroes.Count);
    }

    [Fact]
    public void The_back_key_closes_the_open_sort_options_first_and_then_the_heroes_screen()
    {
        using var bed = new HeroesTestbed(heroes: 20, screens: true);
        var tab = ListTab(bed.OpenHeroesLoop());
        var sortId = tab.Settings.SortId;
        bed.Click(tab.SortElement!.Owner);
        Assert.True(tab.SortElement.OptionsPanel!.ActiveSelf);

        bed.Host.Input.PressBack();
        // Thirty frames are one second at the testbed's rate, time for a closing to finish before
        // the state is read.
        bed.Frames(30);
        Assert.False(tab.SortElement.OptionsPanel.ActiveSelf, "the options are still open");
        Assert.True((bed.Context.CoreLoopModel.ActivatedLoop == CoreLoop.Heroes), "the back key closed the screen under the options");
        // Leaving the options with the back key must not count as choosing one.
        Assert.Equal(sortId, tab.Settings.SortId);

        bed.Host.Input.PressBack();
        bed.Frames(30);
        Assert.False((bed.Context.CoreLoopModel.ActivatedLoop == CoreLoop.Heroes));
    }

    [Fact]
    public void A_new_sort_option_is_saved_once_and_switching_it_off_keeps_it()
    {
        using var bed = new HeroesTestbed(heroes: 20, screens: true);
        var tab = ListTab(bed.OpenHeroesLoop());
        var file = bed.Settings!.PathOf(HeroesTabBehaviour.SettingsFilename);
        Assert.Equal(HeroesTabBehaviour.DefaultSortId, tab.Settings.SortId);
        // Opening the tab with the default sort writes nothing; the file first appears when an
        // option is chosen.
        Assert.False(File.Exists(file));
        var byLevel = tab.SortElement!.SortToggles.Single(t => t.OptionId == HeroSortOption.Level);

        bed.Click(tab.SortElement.Owner);
        Assert.True(tab.SortElement.OptionsPanel!.ActiveSelf);
        bed.Click(byLevel.Owner);
        Assert.Equal(HeroSortOption.Level, tab.Settings.SortId);
        Assert.False(tab.SortElement.OptionsPanel.ActiveSelf);

        using (var saved = JsonDocument.Parse(File.ReadAllText(file)))
        {
            // The option is stored as a number, and Level is stored as 1.
            Assert.Equal(1, saved.RootElement.GetProperty("SortId").GetInt32());
            Assert.True(saved.RootElement.GetProperty("Initialized").GetBoolean());
        }

        var expected = bed.Game.HeroModel.PlayerHeroesReadOnly.ToList();
        expected.Sort(HeroModel.SortByLevel);
        // Levels are compared and not ids, because List.Sort is unstable and heroes of equal level
        // may come out in either order.
        Assert.Equal(expected.Select(h => h.GetLevel()), tab.ShownHeroes.Select(h => h.GetLevel()));

        // With the file gone, any further save would recreate it, so its absence below proves that
        // neither call wrote. Repeating Level changes nothing, and 0, the value for an option
        // switched off, keeps Level.
        File.Delete(file);
        tab.OnSortData(HeroSortOption.Level);
        tab.OnSortData(0);
        Assert.False(File.Exists(file));
        Assert.Equal(HeroSortOption.Level, tab.Settings.SortId);
    }

    [Fact]
    public void Tapping_a_hero_opens_its_detail_over_the_list_in_its_shown_order()
    {
        using var bed = new HeroesTestbed(heroes: 40, screens: true);
        var tab = ListTab(bed.OpenHeroesLoop());
        // Index 2 is the third hero, which has a neighbour on both sides, so the next and previous
        // ids can be checked without reaching an end of the list.
        var cell = tab.ScrollWidget!.GetComponentOnIndex(2)!.Owner.GetComponent<HeroIconSlot>()!;

        bed.Click(cell.HeroIcon!.Owner);
        bed.Frames(20);

        var detail = bed.Popup<HeroDetailBehaviour>();
        Assert.Equal(tab.ShownHeroes[2].InstId, detail.ShownHero!.InstId);
        Assert.Equal(tab.ShownHeroes.Select(h => h.InstId), detail.SortedHeroes.Select(h => h.InstId));
        Assert.Equal(tab.ShownHeroes[3].InstId, detail.NextHeroId);
        Assert.Equal(tab.ShownHeroes[1].InstId, detail.PrevHeroId);
        // The list under the open detail must not react to input.
        Assert.False(tab.IsInteractable);
    }

    [Fact]
    public void The_plus_button_offers_the_next_storage_level_and_its_confirmation_raises_the_capacity()
    {
        using var bed = new HeroesTestbed(heroes: 2, screens: true);
        // The funds must be there before the upgrade is asked for, since the test goes on to pay
        // for it.
        bed.App.Fund();
        var tab = ListTab(bed.OpenHeroesLoop());
        var heroes = bed.Game.HeroModel;
        var before = heroes.GetStorageCapacity();
        Assert.True(heroes.CanUpgradeStorage());

        tab.OnUpgradeCapacityClicked();
        bed.Frames(20);
        var popup = bed.Popup<StorageUpgradeBehaviour>();
        // The popup offers the gain and not the new total: next capacity minus current capacity.
        Assert.Equal(heroes.GetNextStorageCapacity() - before, popup.Amount);
        Assert.Equal("Make room for " + popup.Amount + " more heroes.", popup.Description2Text!.Text);
        Assert.True(popup.PriceButton!.Owner.ActiveSelf);
        var body = popup.Owner.FindDeep("Window")!.Children.Single(c => c.Name == "Body").Rect!.GetWorldCorners();
        var button = popup.PriceButton.Owner.Rect!.GetWorldCorners();
        // World y grows upward, so the button's lowest corner may not be below the body's lowest,
        // nor its highest above the body's highest.
        Assert.True(button.Min(c => c.Y) >= body.Min(c => c.Y) && button.Max(c => c.Y) <= body.Max(c => c.Y), "the upgrade button runs over its window's frame");

        bed.Click(popup.PriceButton.Owner);
        bed.Frames(20);

        Assert.True(heroes.GetStorageCapacity() > before);
        // The tab has to refresh its capacity text after the purchase without being reopened.
        Assert.Equal(heroes.GetStorageCapacity().ToString(System.Globalization.CultureInfo.InvariantCulture), tab.CapacityElement!.CapacityText!.Text);
    }
}
