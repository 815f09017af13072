/*
 * Checks the weapon slots that the testbed's board shows for heroes: their filled and empty looks,
 * the pop animation, the click on an empty slot and the reaction to a level-up. The first board
 * slot holds a weapon and the last one is empty, so tests pick their case by index. Expected
 * badges are worked out from the weapon model, which keeps the tests independent of the exact
 * weapons in the testbed.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Weapons;

[Collection(ScreensCollection.Name)]
public sealed class WeaponSlotBehaviourTests
{
    [Fact]
    public void A_hero_with_a_weapon_shows_its_picture_and_level_and_a_badge_when_a_better_one_is_unworn()
    {
        using var bed = new GearTestbed();
        var slot = bed.Board.HeroSlots[0];
        var weapon = slot.WeaponData!;

        Assert.True(slot.Icon!.Owner.ActiveSelf);
        Assert.Equal(weapon.GetIcon(), slot.Icon.Sprite!.Name);
        Assert.Equal("Lv." + weapon.GetLevel(), slot.LevelText!.Text);
        Assert.False(slot.PlusImage!.ActiveSelf);
        Assert.False(slot.ProfessionIcon!.Owner.ActiveSelf);
        // The model returns null when no better weapon is found, so the badge is compared with
        // that answer and both outcomes are covered.
        var better = bed.Weapons.GetBestOfBetterWeapons(weapon.GetWeaponProfession(), weapon);
        Assert.Equal(better != null, slot.NotificationIcon!.Owner.ActiveSelf);
        Assert.Equal("WeaponIconFrame" + weapon.WeaponQualityType, slot.FrameImage!.Sprite!.Name);
    }

    [Fact]
    public void An_empty_slot_shows_the_profession_and_plus_no_level_and_the_empty_frame()
    {
        using var bed = new GearTestbed();
        var slot = bed.Board.HeroSlots[^1];
        var hero = bed.Game.HeroModel.PlayerHeroesReadOnly[0];

        Assert.Null(slot.WeaponData);
        Assert.False(slot.Icon!.Owner.ActiveSelf);
        Assert.True(slot.ProfessionIcon!.Owner.ActiveSelf);
        Assert.Equal(hero.GetProfessionId(), slot.ProfessionIcon.Sprite!.Name);
        Assert.True(slot.PlusImage!.ActiveSelf);
        Assert.False(slot.LevelPanel!.ActiveSelf);
        Assert.Equal("ItemSlotEmpty", slot.FrameImage!.Sprite!.Name);
        // An empty slot has nothing to compare against, so owning any weapon of the hero's type is
        // enough for the badge.
        Assert.Equal(bed.Weapons.GetWeapons(hero.GetWeaponType()).Count > 0, slot.NotificationIcon!.Owner.ActiveSelf);
    }

    [Fact]
    public void Every_redraw_replays_the_shrink_and_grow_pop_of_the_picture()
    {
        using var bed = new GearTestbed();
        var slot = bed.Board.HeroSlots[0];
        // Lets the pop started by the board's own first draw run out, so the scale is back at one
        // before the redraw under test.
        bed.Frames(20);
        Assert.Equal(Vector3.One, slot.Icon!.Transform.LocalScale);

        slot.SetWeapon(slot.WeaponData, bed.Game.HeroModel.PlayerHeroesReadOnly[0]);
        // Six frames after the redraw the picture has shrunk to nothing, and twelve more bring it
        // back to full size. The weapon is the same as before, so the pop does not depend on a
        // change of weapon.
        bed.Frames(6);
        Assert.Equal(Vector3.Zero, slot.Icon.Transform.LocalScale);
        bed.Frames(12);
        Assert.Equal(Vector3.One, slot.Icon.Transform.LocalScale);
    }

    [Fact]
    public void Clicking_an_empty_slot_without_a_fitting_weapon_opens_the_empty_storage_popup()
    {
        using var bed = new GearTestbed();
        var slot = bed.Board.HeroSlots[^1];
        var hero = bed.Game.HeroModel.PlayerHeroesReadOnly[0];
        // Sells what the hero could wear, so that the click finds no fitting weapon and takes the
        // empty storage path.
        foreach (var weapon in bed.Weapons.GetWeapons(hero.GetWeaponType()))
        {
            bed.Game.CommandProcessor.Process(new SellWeaponCommandInputData { WeaponInstId = weapon.InstId }, false);
        }

        // The probe must be in place before the click, as it records the properties the popup is
        // opened with.
        StorageEmptyProbe.Register(bed);

        slot.OnClicked();

        var probe = bed.Context.PopupsInstancesList.GetInstance(Popup.StorageEmpty)!.GetComponent<StorageEmptyProbe>()!;
        var opened = Assert.Single(probe.Opened);
        Assert.Equal(hero.GetProfessionId(), opened.ProfessionId);
    }

    [Fact]
    public void A_level_up_of_the_slot_weapon_rewrites_the_level()
    {
        using var bed = new GearTestbed();
        var slot = bed.Board.HeroSlots[0];
        var weapon = slot.WeaponData!;
        var food = bed.Weapons.PlayerWeapons.Where(w => !w.IsEquipped).Take(5).Select(w => w.InstId).ToList();

        // The slot is not given its weapon again afterwards, so the new text has to come from its
        // own reaction to the level change.
        bed.Game.CommandProcessor.Process(new UpgradeWeaponCommandInputData { WeaponInstId = weapon.InstId, WeaponInstIds = food }, false);

        Assert.True(weapon.GetLevel() > 1);
        Assert.Equal("Lv." + weapon.GetLevel(), slot.LevelText!.Text);
    }
}
