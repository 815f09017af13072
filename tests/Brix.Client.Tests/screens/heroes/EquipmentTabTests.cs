/*
 * Checks the equipment tab's item slots, weapon slot and the two equip-all and unequip-all buttons
 * against the game models. Each test first stocks items, weapons or currency in the models, then
 * opens the page for the "Warrior" hero and acts by clicks, by calling a page handler or by
 * triggering an event. Results are read twice, from the hero and stock and from what the slots
 * show, so a model change that the page fails to draw is caught too. Frames must run between an
 * action and its checks, to let popups open and close and slots redraw.
 */
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Items;
using Brix.Client.Screens.Weapons;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Heroes;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, so these tests do not
/// overlap with other classes that carry the same collection name.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class EquipmentTabTests
{
    /// <summary>
    /// Opens the page on the hero as the testbed left it. Stock a test needs on the first draw has
    /// to be added before this call.
    /// </summary>
    private static (EquipmentTabBehaviour Page, HeroData Hero) Open(HeroesTestbed bed)
    {
        var hero = bed.Game.HeroModel.PlayerHeroesReadOnly.First(h => h.GetProfessionId() == "Warrior");
        var page = bed.OpenDetailPage<EquipmentTabBehaviour>(hero);
        return (page, hero);
    }

    [Fact]
    public void An_empty_item_place_lists_what_fits_and_a_picked_item_is_worn_then_taken_off()
    {
        using var bed = new HeroesTestbed(heroes: 0, screens: true);
        var armor = bed.Game.DefinitionsModel.ItemDefModel.GetDefinitions().First(r => r.type == "Armor");
        bed.Game.ItemModel.AddAmount(armor.def_id, 1);
        // The added armor guarantees a best item, though a better one already in stock may win.
        // The test therefore follows best, not armor, from here on.
        var best = bed.Game.ItemModel.GetBestItem(ItemType.Armor)!;
        // Counted before equipping, as the base for both later checks: with a stock of 1, wearing
        // the item leaves 0 and taking it off gives 1 again.
        var stock = best.GetAmount();
        var (page, hero) = Open(bed);
        Assert.Equal(0, hero.GetEquippedItemId(ItemType.Armor));

        // The page is a copy of its template: its slots by kind are its own, not the template's.
        Assert.Equal([ItemType.Armor, ItemType.Gloves, ItemType.Boots], page.Slots.Keys.Order());
        // The dictionary and SlotOf must lead to the same slot object, and the slot must agree on
        // its kind; otherwise a tap on one place would act on another.
        foreach (var (kind, slot) in page.Slots)
        {
            Assert.Same(page.SlotOf(kind), slot);
            Assert.Equal(kind, slot.ItemType);
            Assert.True(slot.Owner.ActiveInHierarchy);
        }

        Assert.True(page.ArmorSlot!.NotificationIcon!.Owner.ActiveSelf);

        // The plus the player taps is the object named "Empty" under the slot.
        Assert.Same(page.ArmorSlot.Owner.FindDeep("Empty"), page.ArmorSlot.PlusImage);
        bed.Click(page.ArmorSlot.PlusImage!);
        bed.Frames(20);
        var list = bed.Popup<ItemListBehaviour>();
        Assert.Equal(bed.Game.ItemModel.GetItemsByType(ItemType.Armor).Count, list.Shown.Count);
        // The list puts the best item first.
        Assert.Equal(best.def_id, list.Shown[0].def_id);
        var cell = list.ScrollWidget!.Owner.GetComponentsInChildren<ItemSlot>(false).First(c => c.ItemIcon!.GetItemData()!.def_id == best.def_id);
        bed.Click(cell.Owner);
        bed.Frames(20);
        var detail = bed.Popup<ItemDetailBehaviour>();
        Assert.True(detail.EquipButton!.Owner.ActiveSelf);
        Assert.False(detail.UnequipButton!.Owner.ActiveSelf);

        bed.Click(detail.EquipButton.Owner);
        bed.Frames(30);
        Assert.Equal(best.def_id, hero.GetEquippedItemId(ItemType.Armor));
        Assert.Equal(best.def_id, page.ArmorSlot.Icon!.ItemIcon!.GetItemData()!.def_id);
        // Wearing an item takes one piece out of the stack, and taking it off puts that piece
        // back.
        Assert.Equal(stock - 1, bed.Game.ItemModel.GetAmount(best.def_id));
        Assert.False(page.ArmorSlot.Icon.BottomPanel!.ActiveSelf);
        Assert.Empty(bed.Canvas.GetComponentsInChildren<ItemListBehaviour>(false));
        Assert.False(page.ArmorSlot.PlusImage!.ActiveSelf);
        Assert.False(page.ArmorSlot.NotificationIcon.Owner.ActiveSelf);

        // The worn item's detail offers to take it off.
        bed.Click(page.ArmorSlot.Icon.Owner);
        bed.Frames(20);
        // Fetched again, since this detail is opened from the worn item and has its buttons the
        // other way round.
        detail = bed.Popup<ItemDetailBehaviour>();
        Assert.True(detail.UnequipButton!.Owner.ActiveSelf);
        Assert.False(detail.EquipButton!.Owner.ActiveSelf);
        bed.Click(detail.UnequipButton.Owner);
        bed.Frames(30);
        Assert.Equal(0, hero.GetEquippedItemId(ItemType.Armor));
        Assert.Equal(stock, bed.Game.ItemModel.GetAmount(best.def_id));
    }

    [Fact]
    public void A_worn_item_is_upgraded_from_its_detail_for_the_hero()
    {
        using var bed = new HeroesTestbed(heroes: 0, screens: true);
        // Sorted by level, so rows[0] is the lowest pair of gloves and rows[1] the next step up.
        // The test needs at least two rows.
        var rows = bed.Game.DefinitionsModel.ItemDefModel.GetDefinitions().Where(r => r.type == "Gloves").OrderBy(r => r.level).ToList();
        var hero = bed.Game.HeroModel.PlayerHeroesReadOnly.First(h => h.GetProfessionId() == "Warrior");
        bed.Game.ItemModel.AddAmount(rows[0].def_id, 1);
        // The command equips from stock, so the piece is added first. Both happen before the page
        // opens, so the gloves slot is filled on its first draw.
        bed.Game.CommandProcessor.Process(new EquipItemCommandInputData { HeroInstId = hero.InstId, ItemDefId = rows[0].def_id }, false);
        // Adds twice each price, so the upgrade is affordable even from an empty purse: a price of
        // 100 adds 200.
        foreach (var price in bed.Game.ItemModel.GetUpgradePrice(rows[0].def_id, rows[1].def_id))
        {
            bed.Game.CurrencyModel.CurrencyAdd(GameCurrency.Get(price.Id), price.Amount * 2);
        }

        var page = bed.OpenDetailPage<EquipmentTabBehaviour>(hero, 20);
        bed.Click(page.GlovesSlot!.Icon!.Owner);
        bed.Frames(20);
        var detail = bed.Popup<ItemDetailBehaviour>();
        Assert.True(detail.UpgradeButton!.Owner.ActiveSelf);
        bed.Click(detail.UpgradeButton.Owner);
        bed.Frames(30);
        // The upgrade button in the detail does not upgrade by itself; it opens this second popup,
        // whose price button carries the upgrade out.
        var upgrade = (ItemUpgradeBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Brix.Client.Screens.Framework.Popup.ItemUpgrade);
        bed.Click(upgrade.PriceButton!.Owner);
        bed.Frames(40);

        // The hero ends up wearing the next row without a new equip step, and the slot shows it as
        // well.
        Assert.Equal(rows[1].def_id, hero.GetEquippedItemId(ItemType.Gloves));
        Assert.Equal(rows[1].def_id, page.GlovesSlot.Icon.ItemIcon!.GetItemData()!.def_id);
    }

    [Fact]
    public void Equip_all_wears_the_best_gear_and_unequip_all_takes_it_all_off()
    {
        using var bed = new HeroesTestbed(heroes: 0, screens: true);
        var hero = bed.Game.HeroModel.PlayerHeroesReadOnly.First(h => h.GetProfessionId() == "Warrior");
        // Gloves are left out, so the checks below cover just the two kinds that are sure to be in
        // stock.
        foreach (var type in new[] { "Armor", "Boots" })
        {
            bed.Game.ItemModel.AddAmount(bed.Game.DefinitionsModel.ItemDefModel.GetDefinitions().First(r => r.type == type).def_id, 1);
        }

        var row = bed.Game.DefinitionsModel.WeaponsDefModel.GetDefinitions().Where(w => w.profession == "Warrior").Last();
        var weapon = bed.Game.WeaponModel.AddNewWeapon(row.def_id, 30);
        var page = bed.OpenDetailPage<EquipmentTabBehaviour>(hero, 20);
        // Asked before the tap, because the answer depends on the weapon worn at that moment. An
        // empty weapon is passed as null, like none at all.
        var better = bed.Game.WeaponModel.GetBestOfBetterWeapons(QuillMoor.FightCore.ProfessionType.Warrior, hero.Weapon is { IsEmpty: false } w ? w : null);

        bed.Click(page.EquipAllButton!.Owner);
        bed.Frames(20);
        Assert.NotEqual(0, hero.GetEquippedItemId(ItemType.Armor));
        Assert.NotEqual(0, hero.GetEquippedItemId(ItemType.Boots));
        // When no better weapon was found the answer is null, and the added level 30 weapon is the
        // one expected on the hero.
        Assert.Equal(better?.InstId ?? weapon.InstId, hero.GetWeaponId());
        Assert.True(page.BootsSlot!.Icon!.Owner.ActiveSelf);
        Assert.False(page.BootsSlot.PlusImage!.ActiveSelf);

        // Recording starts after equip-all, so sounds made by equipping do not count.
        var sounds = bed.Record<Brix.Client.App.Audio.MusicManager.RequestSoundTypeEvent>();
        bed.Click(page.UnEquipAllButton!.Owner);
        bed.Frames(20);
        Assert.False(bed.Game.HeroModel.HasEquippedItemOrWeapon(hero.InstId));
        Assert.False(page.BootsSlot.Icon.Owner.ActiveSelf);
        Assert.True(page.BootsSlot.PlusImage.ActiveSelf);
        Assert.Null(page.WeaponSlot!.WeaponData);
        // Several pieces come off at once, yet exactly one equip sound is expected, not one for
        // each piece.
        Assert.Single(sounds, e => e.SoundType == Brix.Client.App.Audio.SoundType.ItemEquip);

        // Nothing on: a second tap sends nothing.
        bed.Click(page.UnEquipAllButton.Owner);
        bed.Frames(5);
        Assert.Single(sounds, e => e.SoundType == Brix.Client.App.Audio.SoundType.ItemEquip);
    }

    [Fact]
    public void With_no_item_of_the_kind_the_empty_storage_popup_opens()
    {
        using var bed = new HeroesTestbed(heroes: 0, screens: true);
        var type = ItemType.Boots;
        // Empties the kind by adding the negative of each amount: a stack of 3 gets -3. It is done
        // before the page opens, and GetBestItem returning null confirms it below.
        foreach (var item in bed.Game.ItemModel.GetItemsByType(type))
        {
            Assert.True(bed.Game.ItemModel.AddAmount(item.def_id, -item.GetAmount()));
        }

        var (page, hero) = Open(bed);
        Assert.Null(bed.Game.ItemModel.GetBestItem(type));

        // Calls the page's handler directly, so the test covers the choice between item list and
        // empty popup, not the hit on the slot.
        page.OnItemSlotClicked(type);
        bed.Frames(20);

        var popup = bed.Popup<StorageEmptyBehaviour>();
        // The kind's enum name goes into the text in lower case, giving "You have no boots in
        // storage."
        Assert.Equal("You have no " + type.ToString().ToLowerInvariant() + " in storage.", popup.Description2Text!.Text);
        Assert.Equal(0, hero.GetEquippedItemId(type));
    }

    [Fact]
    public void A_weapon_equipped_from_the_weapon_screens_goes_to_the_shown_hero()
    {
        using var bed = new HeroesTestbed(heroes: 0, screens: true);
        var (page, hero) = Open(bed);
        var row = bed.Game.DefinitionsModel.WeaponsDefModel.GetDefinitions().First(w => w.profession == hero.GetProfessionId());
        var weapon = bed.Game.WeaponModel.AddNewWeapon(row.def_id, 1);

        // The event carries the weapon but no hero, so the open page has to supply the one it
        // shows. It must be open before the trigger.
        bed.Context.EventAggregator.Trigger(new WeaponDetailBehaviour.OnEquipEvent(weapon));
        bed.Frames(2);

        Assert.Equal(weapon.InstId, hero.GetWeaponId());
        // The slot must hold the same object as the hero, not merely an equal weapon.
        Assert.Same(hero.Weapon, page.WeaponSlot!.WeaponData);
    }
}
