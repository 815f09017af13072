using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Weapons;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Heroes;

[Collection(ScreensCollection.Name)]
public sealed class EquipmentTabTests
{
    private static (EquipmentTabBehaviour Page, HeroData Hero) Open(HeroesTestbed bed)
    {
        var hero = bed.Game.HeroModel.PlayerHeroesReadOnly.First(h => h.GetProfessionId() == "Warrior");
        var page = bed.OpenDetailPage<EquipmentTabBehaviour>(hero);
        return (page, hero);
    }

    [Fact]
    public void An_empty_item_place_wears_the_best_item_of_its_kind_and_a_worn_one_is_taken_off()
    {
        using var bed = new HeroesTestbed(heroes: 0, screens: true);
        var armor = bed.Game.DefinitionsModel.ItemDefModel.GetDefinitions().First(r => r.type == "Armor");
        bed.Game.ItemModel.AddAmount(armor.def_id, 1);
        var best = bed.Game.ItemModel.GetBestItem(ItemType.Armor)!;
        var (page, hero) = Open(bed);
        Assert.Equal(0, hero.GetEquippedItemId(ItemType.Armor));

        bed.Click(page.ArmorSlot!.Owner.Parent!.FindDeep("Empty")!);
        bed.Frames(2);
        Assert.Equal(best.def_id, hero.GetEquippedItemId(ItemType.Armor));
        Assert.Equal(best.def_id, page.ArmorSlot!.ItemIcon!.GetItemData()!.def_id);

        bed.Frames(30);
        bed.Click(page.ArmorSlot.Owner);
        bed.Frames(2);
        Assert.Equal(0, hero.GetEquippedItemId(ItemType.Armor));
    }

    [Fact]
    public void With_no_item_of_the_kind_the_empty_storage_popup_opens()
    {
        using var bed = new HeroesTestbed(heroes: 0, screens: true);
        var type = ItemType.Boots;
        foreach (var item in bed.Game.ItemModel.GetItemsByType(type))
        {
            Assert.True(bed.Game.ItemModel.AddAmount(item.def_id, -item.GetAmount()));
        }

        var (page, hero) = Open(bed);
        Assert.Null(bed.Game.ItemModel.GetBestItem(type));

        page.OnItemSlotClicked(type);
        bed.Frames(20);

        var popup = bed.Popup<StorageEmptyBehaviour>();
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

        bed.Context.EventAggregator.Trigger(new WeaponDetailBehaviour.OnEquipEvent(weapon));
        bed.Frames(2);

        Assert.Equal(weapon.InstId, hero.GetWeaponId());
        Assert.Same(hero.Weapon, page.WeaponSlot!.WeaponData);
    }
}
