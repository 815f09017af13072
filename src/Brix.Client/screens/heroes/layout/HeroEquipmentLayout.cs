/*
 * Builds the equipment tab: the weapon slot with its skill beside it, a row of three item places,
 * and the two buttons that equip or remove everything. Build registers the weapon and item
 * templates first, then calls Item once per item kind and stores each part on
 * EquipmentTabBehaviour. No listeners are added here; what the buttons and slots do is left to the
 * behaviours.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Items;
using Brix.Client.Screens.Weapons;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>The equipment page of the hero detail popup: the weapon slot above the three item slots.</summary>
public static class HeroEquipmentLayout
{
    public static HeroTabBehaviour Build(SceneObject pages, HeroScreenServices s)
    {
        var kit = s.Kit;
        // Registration has to come before the slots are built: Item instantiates ItemSlot.Template
        // and uses the result without a null check.
        WeaponTemplates.Register(pages.Host, kit);
        ItemTemplates.Register(pages.Host, kit);
        var page = new SceneObject("EquipmentTab", pages, rect: true).Fill(24);
        var tab = page.AddComponent<EquipmentTabBehaviour>();
        var weapon = new SceneObject("Weapon", page, rect: true).TopBand(300, down: 20);
        kit.Text(new SceneObject("Caption", weapon, rect: true).TopBand(40), s.Text("HRO071"), 28);
        tab.WeaponSlot = WeaponTemplates.BuildWeaponSlot(weapon, kit, new Vector2(220, 220));
        tab.WeaponSlot.Owner.Centre(new Vector2(220, 220), new Vector2(0, -20));

        // The weapon's special skill beside the slot.
        tab.Skills = WeaponPopupsBuilder.SkillsWidget(kit, weapon, new Vector2(300, 110));
        // The slot reaches 110 right of the centre; the skill widget, 300 wide and centred at 290,
        // starts at 140, which leaves a gap of 30. Both are shifted down by 20 to stay level.
        tab.Skills.Owner.Centre(new Vector2(300, 110), new Vector2(290, -20));
        // The weapon band starts 20 down and is 300 tall, so it ends at 320; starting at 340 keeps
        // a gap of 20.
        var items = kit.Row(new SceneObject("Items", page, rect: true).TopBand(260, down: 340), "ItemsRow", spacing: 60);
        tab.ArmorSlot = Item(items, s, ItemType.Armor, s.Text("HRO072"));
        tab.GlovesSlot = Item(items, s, ItemType.Gloves, s.Text("HRO073"));
        tab.BootsSlot = Item(items, s, ItemType.Boots, s.Text("HRO074"));
        var buttons = kit.Row(new SceneObject("Buttons", page, rect: true).BottomBand(110, up: 16), "ButtonsRow", spacing: 40);
        tab.EquipAllButton = kit.Button(buttons, "EquipAllButton", s.Text("HRO075"), ScreenKit.ButtonColour.Green, new Vector2(320, 100));
        tab.UnEquipAllButton = kit.Button(buttons, "UnEquipAllButton", s.Text("HRO076"), ScreenKit.ButtonColour.Red, new Vector2(320, 100));
        return tab;
    }

    /// <summary>
    /// Builds one place out of two overlapping objects, the empty picture and the item slot, and
    /// gives both to EquipmentSlotBehaviour along with the badge. Neither is hidden here.
    /// </summary>
    private static EquipmentSlotBehaviour Item(SceneObject row, HeroScreenServices s, ItemType type, string caption)
    {
        var o = new SceneObject(type.ToString(), row, rect: true).Sized(new Vector2(200, 250));
        var place = o.AddComponent<EquipmentSlotBehaviour>();
        place.ItemType = type;
        s.Kit.Text(new SceneObject("Caption", o, rect: true).TopBand(40), caption, 26);

        // The empty place: its frame, the kind's picture and the plus, and the button while nothing is worn.
        var empty = new SceneObject("Empty", o, rect: true).Centre(ItemTemplates.IconSize, new Vector2(0, -18));
        var frame = s.Kit.Picture(empty, s.Kit.Widget("ItemIconFrameDefault"), Rgba.White, sliced: true);
        empty.AddComponent<Button>().TargetGraphic = frame;
        // The sprite's name comes from the enum member, so Armor asks for "ArmorIcon"; renaming a
        // member of ItemType changes which asset is looked up.
        s.Kit.Icon(empty, "Kind", s.Assets.GetSprite(type + "Icon"), new Vector2(100, 100)).Colour = new Rgba(1, 1, 1, 0.45f);
        s.Kit.Icon(empty, "Plus", s.Kit.ButtonIcon("ButtonPlus"), new Vector2(48, 48)).Owner.At(new Vector2(1, 0), new Vector2(48, 48), new Vector2(-8, 8));
        var slot = row.Host.Templates.Instantiate(ItemSlot.Template, o)!.GetComponent<ItemSlot>()!;
        // The slot keeps the size its template gave it and takes the same offset as the empty
        // place, so the two share one centre.
        slot.Owner.Centre(slot.Owner.Rect!.SizeDelta, new Vector2(0, -18));
        // A button is added only if the template did not bring one, so a slot never ends up with
        // two.
        if (slot.Owner.GetComponent<Button>() == null)
        {
            slot.Owner.AddComponent<Button>();
        }

        // The badge starts hidden and takes no raycasts, so once shown over the corner it does not
        // swallow taps meant for the slot.
        var badge = s.Kit.Icon(o, "Badge", s.Assets.GetSprite("BadgeNotification"), new Vector2(44, 44));
        badge.RaycastTarget = false;
        badge.Owner.At(new Vector2(1, 1), new Vector2(44, 44), new Vector2(-10, -44));
        badge.Owner.SetActive(false);
        place.NotificationIcon = badge;
        place.PlusImage = empty;
        place.Icon = slot;
        return place;
    }
}
