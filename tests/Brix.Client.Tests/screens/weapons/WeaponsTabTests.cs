/*
 * Checks the weapons page of the storage screen: its sorted list, filter, capacity counter, badges
 * and the way to the weapon detail. Tab takes the page from an opened storage, and tab.Shown is
 * the list the assertions compare with the weapon model. Weapons are equipped and sold through
 * commands, so the page has to pick up such changes itself. The last test looks at the tab bar as
 * a whole.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Weapons;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Weapons;

[Collection(ScreensCollection.Name)]
public sealed class WeaponsTabTests
{
    /// <summary>
    /// The weapons page is the first tab, and the cast fails if the order changes.
    /// </summary>
    private static WeaponsTabBehaviour Tab(StorageLoopBehaviour loop) => (WeaponsTabBehaviour)loop.Tabs!.Tabs[0];

    [Fact]
    public void The_tab_lists_every_weapon_best_first_and_counts_the_storage()
    {
        using var bed = new GearTestbed(hub: true);
        var tab = Tab(bed.OpenStorage());

        Assert.Equal(bed.Weapons.GetCount(), tab.Shown.Count);
        for (var i = 1; i < tab.Shown.Count; i++)
        {
            // Neighbours may be of equal rank, so zero passes as well as a negative result.
            Assert.True(WeaponModel.SortByRarityLevel(tab.Shown[i - 1], tab.Shown[i]) <= 0);
        }

        Assert.Equal(bed.Weapons.GetCount().ToString(System.Globalization.CultureInfo.InvariantCulture), tab.CapacityElement!.CurrentAmountText!.Text);
        Assert.Equal(bed.Weapons.GetStorageCapacity().ToString(System.Globalization.CultureInfo.InvariantCulture), tab.CapacityElement.CapacityText!.Text);
        Assert.False(tab.WeaponsInfoText!.Owner.ActiveSelf);
        // Checks that the drawn cell matches the list, and that storage icons carry no parent
        // popup, which sets them apart from icons inside popups.
        var first = tab.ScrollWidget!.GetComponentOnIndex(0)!.Owner.GetComponent<WeaponIcon>()!;
        Assert.Same(tab.Shown[0], first.GetWeaponData());
        Assert.Equal(Popup.None, first.ParentPopup);
    }

    [Theory]
    [InlineData(ProfessionType.Warrior)]
    [InlineData(ProfessionType.Mage)]
    public void A_profession_filter_shows_only_its_weapons_and_choosing_the_tab_again_shows_all(ProfessionType profession)
    {
        using var bed = new GearTestbed(hub: true);
        var tab = Tab(bed.OpenStorage());
        var button = tab.FilterWidget!.Buttons.Cast<WeaponsFilterButtonBehaviour>().First(b => b.weaponProfession == profession);

        bed.Click(button.Owner);

        Assert.NotEmpty(tab.Shown);
        Assert.All(tab.Shown, w => Assert.Equal(profession, w.GetWeaponProfession()));
        Assert.True(button.SelectedImage!.ActiveSelf);
        // Showing the tab again must drop the filter and its button highlight without a click on
        // the filter.
        tab.Show();
        Assert.Equal(bed.Weapons.GetCount(), tab.Shown.Count);
        Assert.False(button.SelectedImage.ActiveSelf);
    }

    [Fact]
    public void Clicking_a_weapon_opens_its_detail_from_storage_and_icons_of_popups_are_ignored()
    {
        using var bed = new GearTestbed(hub: true);
        var tab = Tab(bed.OpenStorage());
        var icon = tab.ScrollWidget!.GetComponentOnIndex(0)!.Owner.GetComponent<WeaponIcon>()!;

        bed.Click(icon.Owner);
        var detail = bed.Popup<WeaponDetailBehaviour>(Popup.WeaponDetail);

        Assert.True(bed.IsShown(Popup.WeaponDetail));
        Assert.Same(icon.GetWeaponData(), detail.WeaponData);
        // Counted with the detail already open. A click on the detail's own icon must not open
        // another popup, and the twenty frames leave time for one to appear if it did.
        var opened = bed.Popups.ActivePopups.Count;
        bed.Click(detail.WeaponIcon!.Owner);
        bed.Frames(20);
        Assert.Equal(opened, bed.Popups.ActivePopups.Count);
    }

    [Fact]
    public void A_weapon_added_while_the_screen_is_hidden_shows_after_it_opens_and_a_sale_removes_it_at_once()
    {
        using var bed = new GearTestbed(hub: true);
        var row = bed.Game.DefinitionsModel.WeaponsDefModel.GetDefinitions().First(r => r.quality == "Legendary");
        // Added before the storage is opened, so the page has to read the model when it opens and
        // cannot rely on change events alone.
        bed.Game.WeaponModel.AddNewWeapon(row.def_id, 1);
        var tab = Tab(bed.OpenStorage());
        Assert.Equal(bed.Weapons.GetCount(), tab.Shown.Count);

        var sold = tab.Shown.First(w => !w.IsEquipped);
        // This time the page is open. Two frames give it the chance to redraw before the list and
        // counter are read.
        bed.Game.CommandProcessor.Process(new SellWeaponCommandInputData { WeaponInstId = sold.InstId }, false);
        bed.Frames(2);

        Assert.DoesNotContain(sold, tab.Shown);
        Assert.Equal(bed.Weapons.GetCount().ToString(System.Globalization.CultureInfo.InvariantCulture), tab.CapacityElement!.CurrentAmountText!.Text);
    }

    [Fact]
    public void A_player_without_weapons_sees_the_info_text()
    {
        using var bed = new GearTestbed(hub: true);
        // Takes the weapons off the heroes first, so that none is worn when the sales start.
        foreach (var hero in bed.Game.HeroModel.PlayerHeroesReadOnly)
        {
            bed.Game.CommandProcessor.Process(new UnEquipWeaponCommandInputData { HeroInstId = hero.InstId }, false);
        }

        // ToList is needed because each sale removes an entry from PlayerWeapons, and a list must
        // not change while it is being enumerated.
        foreach (var weapon in bed.Weapons.PlayerWeapons.ToList())
        {
            bed.Game.CommandProcessor.Process(new SellWeaponCommandInputData { WeaponInstId = weapon.InstId }, false);
        }

        var tab = Tab(bed.OpenStorage());

        Assert.Empty(tab.Shown);
        Assert.True(tab.WeaponsInfoText!.Owner.ActiveSelf);
        Assert.Equal("No weapons yet. Win stages to find some!", tab.WeaponsInfoText.Text);
    }

    [Fact]
    public void New_weapons_carry_a_badge_opening_one_marks_only_it_and_leaving_the_tab_marks_all_seen()
    {
        using var bed = new GearTestbed(hub: true);
        var notifications = bed.Game.NotificationModel;
        var unseen = notifications.GetNotifications(NotificationType.WeaponsInstances, false).Count;
        // The testbed starts with one unseen notification per weapon, which the minus one further
        // down builds on.
        Assert.Equal(bed.Weapons.GetCount(), unseen);
        var tab = Tab(bed.OpenStorage());
        var icon = tab.ScrollWidget!.GetComponentOnIndex(0)!.Owner.GetComponent<WeaponIcon>()!;
        Assert.True(icon.NotificationIcon!.Owner.ActiveSelf);

        bed.Click(icon.Owner);
        bed.Frames(2);
        // Opening one weapon may clear a single notification, and the next check makes sure it is
        // the one for that weapon.
        Assert.Equal(unseen - 1, notifications.GetNotifications(NotificationType.WeaponsInstances, false).Count);
        Assert.Null(notifications.GetNotification(NotificationType.WeaponsInstances, icon.GetWeaponInstId(), false));

        // Leaving the tab marks the remaining weapons as seen, including those never opened.
        tab.Hide();
        Assert.Empty(notifications.GetNotifications(NotificationType.WeaponsInstances, false));
    }

    [Fact]
    public void Confirming_a_storage_upgrade_buys_the_next_level_and_the_counter_follows()
    {
        using var bed = new GearTestbed(hub: true);
        var tab = Tab(bed.OpenStorage());
        var price = bed.Weapons.GetPriceOfStorageUpgrade();
        // Read before the upgrade, because the next capacity moves on once this one has been
        // bought.
        var next = bed.Weapons.GetNextStorageCapacity();
        // Adds the full price, so the purchase can be paid whatever the player already owns.
        bed.Game.CurrencyModel.CurrencyAdd(GameCurrency.Get(price.Id), price.Amount);

        // Sends the confirm event directly and skips the popup, so the test covers only what the
        // storage does in answer to it.
        bed.Context.EventAggregator.Trigger(new Brix.Client.Screens.Heroes.StorageUpgradeBehaviour.OnUpgradeClickedEvent());

        Assert.Equal(next, bed.Weapons.GetStorageCapacity());
        Assert.Equal(next.ToString(System.Globalization.CultureInfo.InvariantCulture), tab.CapacityElement!.CapacityText!.Text);
    }

    [Fact]
    public void Every_storage_tab_names_itself_on_one_line_clear_of_its_badge()
    {
        using var bed = new GearTestbed();
        var loop = bed.OpenStorage();
        // Brings the layout up to date before positions are compared.
        bed.Host.Refresh();
        var buttons = loop.Owner.FindDeep("TabBar")!.GetComponentsInChildren<TextButtonElement>().ToList();
        Assert.Equal(loop.Tabs!.Tabs.Count, buttons.Count);
        foreach (var button in buttons)
        {
            var label = button.Text!;
            Assert.NotEmpty(label.Text);
            Assert.False(label.Wrap, label.Text + " breaks over two lines");
            var badge = button.Owner.FindDeep("Badge");
            // Not every tab has to have a badge. The final assertion requires at least one, so the
            // spacing check cannot pass by never running.
            if (badge != null)
            {
                Brix.Client.Tests.Screens.Guild.LayoutChecks.Apart(label.Owner, badge);
            }
        }

        Assert.Contains(buttons, b => b.Owner.FindDeep("Badge") != null);
    }
}
