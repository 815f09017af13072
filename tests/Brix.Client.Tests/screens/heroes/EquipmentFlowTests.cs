/*
 * Plays a player's taps on the equipment tab of a "Warrior" hero and checks the hero, the page's
 * weapon slot and the popups after each step. Each test builds its own testbed, and Open lets a
 * callback change the hero and the stock before the page is built. Weapons and bare hands are set
 * up straight through the models and the command processor; from then on Tap clicks and runs
 * frames, and Shown fetches the popup that the click brought up. An empty slot leads to the weapon
 * list and then the detail, a filled slot straight to the detail.
 */
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Weapons;
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Heroes;

/// <summary>Equipping, swapping and unequipping gear on a hero by taps alone, through the lists and detail popups.</summary>
[Collection(ScreensCollection.Name)]
public sealed class EquipmentFlowTests
{
    /// <summary>
    /// The callback runs to its end before the page opens, so the first draw already shows what it
    /// changed. First throws if the testbed holds no Warrior.
    /// </summary>
    private static (EquipmentTabBehaviour Page, HeroData Hero) Open(HeroesTestbed bed, Action<HeroData>? before = null)
    {
        var hero = bed.Game.HeroModel.PlayerHeroesReadOnly.First(h => h.GetProfessionId() == "Warrior");
        before?.Invoke(hero);
        return (bed.OpenDetailPage<EquipmentTabBehaviour>(hero, 20), hero);
    }

    private static T Shown<T>(HeroesTestbed bed)
        where T : Component
    {
        // Tap has already run 20 frames, so a popup gets 40 frames between the click and this
        // lookup.
        bed.Frames(20);
        return bed.Popup<T>();
    }

    private static void Tap(HeroesTestbed bed, SceneObject target)
    {
        bed.Click(target);
        bed.Frames(20);
    }

    /// <summary>
    /// Adds a new weapon of the hero's profession, skipping the definition the hero wears now.
    /// While the worn weapon stays the same, repeated calls choose the same row, so two results can
    /// differ in level and instance alone.
    /// </summary>
    private static WeaponData FittingWeapon(HeroesTestbed bed, HeroData hero, int level = 1)
    {
        var row = bed.Game.DefinitionsModel.WeaponsDefModel.GetDefinitions().First(w => w.profession == hero.GetProfessionId() && w.def_id != hero.Weapon?.def_id);
        return bed.Game.WeaponModel.AddNewWeapon(row.def_id, level);
    }

    private static void TakeWeaponOff(HeroesTestbed bed, HeroData hero)
    {
        // A bare hand can be a null weapon or one with IsEmpty set; the pattern skips the command
        // for both.
        if (hero.Weapon is { IsEmpty: false })
        {
            bed.Game.CommandProcessor.Process(new UnEquipWeaponCommandInputData { HeroInstId = hero.InstId }, false);
        }
    }

    [Fact]
    public void A_weapon_is_picked_from_the_list_equipped_then_opened_worn_and_taken_off()
    {
        using var bed = new HeroesTestbed(heroes: 0, screens: true);
        WeaponData? weapon = null;
        // Open runs the lambda synchronously, so weapon is set by the time the asserts below use
        // it.
        var (page, hero) = Open(bed, h =>
        {
            TakeWeaponOff(bed, h);
            weapon = FittingWeapon(bed, h);
        });
        Assert.True(page.WeaponSlot!.NotificationIcon!.Owner.ActiveSelf);

        // The empty slot lists the unworn weapons of the hero's kind; picking one offers to equip it.
        Tap(bed, page.WeaponSlot.Owner);
        var list = Shown<WeaponListBehaviour>(bed);
        Assert.Contains(weapon!, list.Shown);
        // Looks the cell up by its weapon, so the test does not depend on where the list places
        // it.
        var cell = list.ScrollWidget!.Owner.GetComponentsInChildren<WeaponIcon>(false).First(i => i.GetWeaponData() == weapon);
        Tap(bed, cell.Owner);
        var detail = Shown<WeaponDetailBehaviour>(bed);
        Assert.True(detail.EquipButton!.Owner.ActiveSelf);
        Assert.False(detail.UnequipButton!.Owner.ActiveSelf);
        Assert.False(detail.SellButton!.Owner.ActiveSelf);

        Tap(bed, detail.EquipButton.Owner);
        Assert.Equal(weapon!.InstId, hero.GetWeaponId());
        Assert.Same(weapon, page.WeaponSlot.WeaponData);
        // One tap on equip must close both popups, the list as well as the detail above it.
        Assert.Empty(bed.Canvas.GetComponentsInChildren<WeaponListBehaviour>(false));
        Assert.Empty(bed.Canvas.GetComponentsInChildren<WeaponDetailBehaviour>(false));
        Assert.Equal(weapon.SpecialSkill?.id, page.Skills!.Skills[0].Skill?.id);

        // The worn weapon's detail offers unequip and merge, never sell.
        Tap(bed, page.WeaponSlot.Owner);
        detail = Shown<WeaponDetailBehaviour>(bed);
        Assert.True(detail.UnequipButton!.Owner.ActiveSelf);
        Assert.False(detail.EquipButton!.Owner.ActiveSelf);
        Assert.False(detail.SellButton!.Owner.ActiveSelf);
        Assert.Equal(weapon.SpecialSkill?.id, detail.Skills!.Skills[0].Skill?.id);

        Tap(bed, detail.UnequipButton.Owner);
        // Passes for a null weapon and for an empty one; a weapon still worn would come through
        // and fail the check.
        Assert.Null(hero.Weapon is { IsEmpty: false } ? hero.Weapon : null);
        Assert.Null(page.WeaponSlot.WeaponData);
        Assert.Null(page.Skills.Skills[0].Skill);
    }

    [Fact]
    public void A_worn_weapon_is_swapped_for_a_better_one_and_the_daily_quest_counts_the_equips()
    {
        using var bed = new HeroesTestbed(heroes: 0, screens: true);
        WeaponData? first = null;
        WeaponData? second = null;
        var (page, hero) = Open(bed, h =>
        {
            TakeWeaponOff(bed, h);
            first = FittingWeapon(bed, h);
            second = FittingWeapon(bed, h, 5);
        });
        var equips = new List<WeaponModel.OnWeaponEquipEvent>();
        // Registered after the setup, so the count covers just the equips made by taps below.
        bed.Game.EventAggregator.Register<WeaponModel.OnWeaponEquipEvent>(equips.Add);
        var quest = bed.Game.DailyQuestsModel.GetQuests(QuestType.Daily).Single(q => q.DefData.objective_type == "Equip");

        // The first round finds the slot empty and goes to the list; the second finds the first
        // weapon there and has to take it off, because a filled slot opens the detail instead of
        // the list.
        foreach (var weapon in new[] { first!, second! })
        {
            if (page.WeaponSlot!.WeaponData != null)
            {
                Tap(bed, page.WeaponSlot.Owner);
                Tap(bed, Shown<WeaponDetailBehaviour>(bed).UnequipButton!.Owner);
            }

            Tap(bed, page.WeaponSlot.Owner);
            var list = Shown<WeaponListBehaviour>(bed);
            Tap(bed, list.ScrollWidget!.Owner.GetComponentsInChildren<WeaponIcon>(false).First(i => i.GetWeaponData() == weapon).Owner);
            Tap(bed, Shown<WeaponDetailBehaviour>(bed).EquipButton!.Owner);
            Assert.Equal(weapon.InstId, hero.GetWeaponId());
        }

        // One event for each equip: the unequip in the second round adds none.
        Assert.Equal(2, equips.Count);
        Assert.True(bed.Game.DailyQuestsModel.GetIsReadyToClaim(quest.DefData.def_id));
        Assert.False(first!.IsEquipped);
    }
}
