/*
 * Fills four rows with live widgets from the offline game's inventory, so their states can be
 * compared side by side. GearDemo.BuildWidgets sets the application, kit and rows, and
 * StartInternal reads them once. The created widgets are kept in lists through which other code
 * can reach them.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Client.Screens.Items;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons.Demo;

/// <summary>Fills the widget board once the presentation is ready: each widget kind in the states it has.</summary>
public sealed class GearWidgetBoard : Behaviour
{
    [NotCopied] private readonly List<WeaponIcon> _weaponIcons = [];
    [NotCopied] private readonly List<ItemSlot> _itemSlots = [];

    [field: NotCopied]
    public DemoApplication? Application { get; set; }

    [field: NotCopied]
    public ScreenKit? Kit { get; set; }

    public SceneObject? WeaponRow { get; set; }

    public SceneObject? SlotRow { get; set; }

    public SceneObject? HeroSlotRow { get; set; }

    public SceneObject? ItemRow { get; set; }

    public IReadOnlyList<WeaponIcon> WeaponIcons => _weaponIcons;

    public IReadOnlyList<ItemSlot> ItemSlots => _itemSlots;

    [field: NotCopied]
    public List<WeaponSlotBehaviour> HeroSlots { get; } = [];

    protected override void StartInternal()
    {
        base.StartInternal();
        var game = Application!.Game;
        var weapons = game.WeaponModel.PlayerWeapons;
        var shown = new List<WeaponData>();
        foreach (var quality in new[] { WeaponQualityType.Common, WeaponQualityType.Rare, WeaponQualityType.Epic, WeaponQualityType.Legendary })
        {
            // Takes the highest-level unworn weapon of the quality. A quality without one adds
            // nothing, so the list may be shorter than expected.
            shown.AddRange(weapons.Where(w => w.WeaponQualityType == quality && !w.IsEquipped).OrderByDescending(w => w.GetLevel()).Take(1));
        }

        // One worn weapon comes last, to show the equipped state.
        shown.AddRange(weapons.Where(w => w.IsEquipped).Take(1));
        for (var i = 0; i < shown.Count; i++)
        {
            var icon = Host.Templates.Instantiate(WeaponIcon.Template, WeaponRow)!.GetComponent<WeaponIcon>()!;
            // The second icon is the one drawn as selected.
            icon.SetWeaponData(shown[i], Popup.None, selected: i == 1);
            _weaponIcons.Add(icon);
        }

        // Shows the first weapon again, this time as used; at least one weapon must have been
        // found above.
        var used = Host.Templates.Instantiate(WeaponIcon.Template, WeaponRow)!.GetComponent<WeaponIcon>()!;
        used.SetWeaponData(shown[0], Popup.None, used: true);
        _weaponIcons.Add(used);

        // With all four qualities present, this leaves out the worn fifth weapon.
        foreach (var weapon in shown.Take(4))
        {
            Host.Templates.Instantiate(WeaponSlot.Template, SlotRow)!.GetComponent<WeaponSlot>()!.SetWeaponData(weapon, 1, Popup.None, false);
        }

        foreach (var hero in game.HeroModel.PlayerHeroesReadOnly.Take(2))
        {
            var slot = WeaponTemplates.BuildWeaponSlot(HeroSlotRow!, Kit!, new Vector2(160, 160));
            // A hero without a weapon gives null, which draws an empty slot.
            slot.SetWeapon(game.WeaponModel.PlayerWeapons.FirstOrDefault(w => w.EquippedBy == hero.InstId), hero);
            HeroSlots.Add(slot);
        }

        // The pattern matches when there is at least one hero, who then also gets a slot without a
        // weapon.
        if (game.HeroModel.PlayerHeroesReadOnly is [var first, ..])
        {
            var empty = WeaponTemplates.BuildWeaponSlot(HeroSlotRow!, Kit!, new Vector2(160, 160));
            empty.SetWeapon(null, first);
            HeroSlots.Add(empty);
        }

        // Three types with up to two items each give at most six slots.
        foreach (var type in new[] { ItemType.Armor, ItemType.Gloves, ItemType.Boots })
        {
            foreach (var item in game.ItemModel.GetItemsByType(type).Take(2))
            {
                var slot = Host.Templates.Instantiate(ItemSlot.Template, ItemRow)!.GetComponent<ItemSlot>()!;
                slot.SetItemData(item, Popup.None);
                _itemSlots.Add(slot);
            }
        }
    }
}
