/*
 * Checks the popup that merges picked weapons into a target weapon. Open shows it for a target,
 * Cell reaches the icon drawn at a list position, and LowTarget finds a weapon that a few picks
 * can level up. Picks go in through cell clicks or Selected, and OnUpgradeClicked carries out the
 * merge. The tests then compare the popup's cells, buttons and animation triggers with the weapon
 * model. Equipped weapons must survive whichever way they were picked.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Weapons;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Weapons;

[Collection(ScreensCollection.Name)]
public sealed class WeaponUpgradeTests
{
    private static WeaponUpgradeBehaviour Open(GearTestbed bed, WeaponData target)
    {
        bed.Popups.OpenPopup(Popup.WeaponUpgrade, new WeaponUpgradeBehaviour.OpenProperties { WeaponData = target });
        return bed.Popup<WeaponUpgradeBehaviour>(Popup.WeaponUpgrade);
    }

    /// <summary>
    /// The index is the same as in FilteredCells, which lets tests click a cell here and look up
    /// its weapon there.
    /// </summary>
    private static WeaponIcon Cell(WeaponUpgradeBehaviour merge, int index) => merge.ScrollWidget!.GetComponentOnIndex(index)!.Owner.GetComponent<WeaponIcon>()!;

    /// <summary>
    /// Level 1 and Common leave room for level gains, and being unequipped makes the target one of
    /// the weapons the list would offer if it were not left out.
    /// </summary>
    private static WeaponData LowTarget(GearTestbed bed) =>
        bed.Weapons.PlayerWeapons.First(w => !w.IsEquipped && w.GetLevel() == 1 && w.WeaponQualityType == WeaponQualityType.Common);

    [Fact]
    public void The_list_offers_every_weapon_but_the_target_and_the_equipped_ones_best_first()
    {
        using var bed = new GearTestbed(hub: true);
        var target = LowTarget(bed);

        var merge = Open(bed, target);

        var offered = merge.FilteredCells.Select(c => c.WeaponData!).ToList();
        // The target is unequipped as well and so is part of the count, hence the minus one.
        Assert.Equal(bed.Weapons.PlayerWeapons.Count(w => !w.IsEquipped) - 1, offered.Count);
        Assert.DoesNotContain(target, offered);
        Assert.All(offered, w => Assert.False(w.IsEquipped));
        // Weapons better than the target are offered too, so a player can feed a higher quality
        // into a lower one.
        Assert.Contains(offered, w => w.QualityInt > target.QualityInt);
        for (var i = 1; i < offered.Count; i++)
        {
            // Zero is allowed because two weapons of equal rank may stand in either order.
            Assert.True(WeaponModel.SortByRarityLevel(offered[i - 1], offered[i]) <= 0);
        }
    }

    [Fact]
    public void Merging_never_consumes_an_equipped_weapon_even_when_its_pick_is_forced()
    {
        using var bed = new GearTestbed(hub: true);
        var target = LowTarget(bed);
        var equipped = bed.Weapons.PlayerWeapons.First(w => w.IsEquipped);
        var merge = Open(bed, target);

        // A stale click on an equipped weapon's icon is refused, and a stale pick of it is not sent.
        var icon = Cell(merge, 0);
        // Puts an equipped weapon on a list icon under this popup's own ParentPopup, so the click
        // counts as one from the list and must be refused because of the weapon.
        icon.SetWeaponData(equipped, Popup.WeaponUpgrade);
        icon.OnClicked();
        Assert.False(merge.IsSelected(equipped.InstId));
        // Goes around the click and forces the pick, so the merge itself has to leave the equipped
        // weapon out.
        merge.Selected(equipped.InstId, true);
        // A valid pick is needed beside the forced one. The target's level gain at the end then
        // proves that a merge took place and was not simply called off.
        Cell(merge, 1).OnClicked();
        merge.OnUpgradeClicked();

        Assert.Contains(equipped, bed.Weapons.PlayerWeapons);
        Assert.True(equipped.IsEquipped);
        Assert.True(target.GetLevel() > 1);
    }

    [Fact]
    public void A_picked_weapon_equipped_before_the_confirm_is_kept_and_the_rest_still_merge()
    {
        using var bed = new GearTestbed(hub: true);
        var target = LowTarget(bed);
        var merge = Open(bed, target);
        bed.Click(Cell(merge, 0).Owner);
        bed.Click(Cell(merge, 1).Owner);
        // Read before the merge, because a cell whose weapon was eaten no longer has its
        // WeaponData.
        var kept = merge.FilteredCells[0].WeaponData!;
        var eaten = merge.FilteredCells[1].WeaponData!;
        var hero = bed.Game.HeroModel.PlayerHeroesReadOnly.First(h => h.GetWeaponType() == kept.GetWeaponProfession());
        // The pick was valid when it was clicked and becomes invalid only now, so equipment has to
        // be checked again at the confirm.
        bed.Game.CommandProcessor.Process(new EquipWeaponCommandInputData { HeroInstId = hero.InstId, WeaponInstId = kept.InstId }, false);

        merge.OnUpgradeClicked();

        Assert.Contains(kept, bed.Weapons.PlayerWeapons);
        Assert.False(merge.FilteredCells[0].Used);
        Assert.DoesNotContain(eaten, bed.Weapons.PlayerWeapons);
        Assert.True(merge.FilteredCells[1].Used);
    }

    [Fact]
    public void Picking_raises_the_preview_and_confirming_merges_leaving_used_placeholders()
    {
        using var bed = new GearTestbed(hub: true);
        var target = LowTarget(bed);
        var merge = Open(bed, target);
        var count = bed.Weapons.GetCount();
        Assert.True(merge.UpgradeButton!.IsLocked);

        bed.Click(Cell(merge, 0).Owner);
        bed.Click(Cell(merge, 1).Owner);
        var eaten = new[] { merge.FilteredCells[0].WeaponData!, merge.FilteredCells[1].WeaponData! };

        Assert.Equal(2, merge.SelectedCount);
        Assert.False(merge.UpgradeButton.IsLocked);
        // Each pick fires its own trigger, so two clicks give two entries.
        Assert.Equal(["putWeapon", "putWeapon"], merge.Triggers);
        Assert.Equal("Deselect all", merge.SelectAllButton!.Text!.Text);
        merge.OnUpgradeClicked();

        Assert.Equal(count - 2, bed.Weapons.GetCount());
        Assert.All(eaten, w => Assert.DoesNotContain(w, bed.Weapons.PlayerWeapons));
        // Eaten weapons leave used cells without a weapon behind, so the list keeps its length and
        // the positions of the other cells do not shift.
        Assert.True(merge.FilteredCells[0].Used);
        Assert.Null(merge.FilteredCells[0].WeaponData);
        Assert.Equal(0, merge.SelectedCount);
        Assert.Equal("Select all", merge.SelectAllButton.Text.Text);
        Assert.Equal("upgradeWeapon", merge.Triggers[^1]);
        Assert.Equal(target.GetLevel().ToString(System.Globalization.CultureInfo.InvariantCulture), merge.CurrentLevelText!.Text);
    }

    [Fact]
    public void With_nothing_picked_the_merge_button_is_locked_and_no_merge_only_line_shows()
    {
        using var bed = new GearTestbed(hub: true);
        var target = LowTarget(bed);
        Assert.Equal(0, target.Xp);
        var merge = Open(bed, target);

        Assert.True(merge.MergeButton!.Owner.ActiveSelf);
        Assert.True(merge.MergeButton.IsLocked);
        Assert.False(merge.UpgradeButton!.Owner.ActiveSelf);
        Assert.False(merge.MergeText!.Owner.ActiveSelf, "the merge-only line shows before any pick");
        // The next level is shown even before a pick: a level 1 target reads "lvl 2".
        Assert.Equal("lvl 2", merge.NextLevelText!.Text);
    }

    [Fact]
    public void A_pick_without_a_new_level_shows_the_merge_button_and_confirming_triggers_merge_only()
    {
        using var bed = new GearTestbed(hub: true);
        var row = bed.Game.DefinitionsModel.WeaponsDefModel.GetDefinitions().First(r => r.quality == "Legendary");
        // At level 80 a single weak weapon is not enough for another level, which is what brings
        // up the merge-only state.
        var target = bed.Weapons.AddNewWeapon(row.def_id, 80);
        var merge = Open(bed, target);
        // The list runs best first, so the last cell is the lowest ranked food.
        var last = merge.FilteredCells.Count - 1;

        Cell(merge, last).OnClicked();

        Assert.True(merge.MergeButton!.Owner.ActiveSelf);
        Assert.False(merge.UpgradeButton!.Owner.ActiveSelf);
        Assert.True(merge.MergeText!.Owner.ActiveSelf);
        Assert.Equal("lvl 81", merge.NextLevelText!.Text);
        merge.OnUpgradeClicked();
        Assert.Equal(80, target.GetLevel());
        Assert.Equal("mergeWeapon", merge.Triggers[^1]);
    }

    [Fact]
    public void Past_the_maximum_level_single_picks_are_refused_but_select_all_takes_the_whole_list()
    {
        using var bed = new GearTestbed(hub: true);
        var target = LowTarget(bed);
        var merge = Open(bed, target);

        var picked = 0;
        // Picks one cell after another until the preview reaches the maximum. Afterwards picked is
        // the index of the first cell not taken: if three picks are enough, it is 3, and cell 3 is
        // the one refused below.
        while (!merge.MaxLevelReachedAfterUpgrade)
        {
            Cell(merge, picked++).OnClicked();
        }

        var before = merge.SelectedCount;
        Cell(merge, picked).OnClicked();
        Assert.Equal(before, merge.SelectedCount);
        Assert.False(merge.IsSelected(merge.FilteredCells[picked].WeaponData!.InstId));

        // With a pick present this button deselects, so the first call empties the pick. The
        // second takes the whole list, without the maximum level limit that stops single clicks.
        merge.OnSelectAllClicked();
        Assert.Equal(0, merge.SelectedCount);
        merge.OnSelectAllClicked();
        Assert.Equal(merge.FilteredCells.Count, merge.SelectedCount);
    }

    [Fact]
    public void Changing_the_filter_clears_the_pick_and_drops_the_used_placeholders()
    {
        using var bed = new GearTestbed(hub: true);
        var target = LowTarget(bed);
        var merge = Open(bed, target);
        Cell(merge, 0).OnClicked();
        merge.OnUpgradeClicked();
        // Cell 0 is a used placeholder by now, so the new pick is made on cell 1. The filter
        // change then has both a pick and a placeholder to clear.
        Cell(merge, 1).OnClicked();
        Assert.Contains(merge.FilteredCells, c => c.Used);

        var warrior = merge.WeaponFilterWidget!.Buttons.Cast<WeaponsFilterButtonBehaviour>().First(b => b.weaponProfession == ProfessionType.Warrior);
        bed.Click(warrior.Owner);

        Assert.Equal(0, merge.SelectedCount);
        Assert.DoesNotContain(merge.FilteredCells, c => c.Used);
        Assert.All(merge.FilteredCells, c => Assert.Equal(ProfessionType.Warrior, c.WeaponData!.GetWeaponProfession()));
    }

    [Fact]
    public void A_target_at_its_maximum_level_shows_the_maximum_text_and_hides_the_stats()
    {
        using var bed = new GearTestbed(hub: true);
        var row = bed.Game.DefinitionsModel.WeaponsDefModel.GetDefinitions().First(r => r.quality == "Common");
        // Created at the top level of its quality, so there is no next level to preview and that
        // text stays empty.
        var target = bed.Weapons.AddNewWeapon(row.def_id, bed.Weapons.MaxWeaponLevel(WeaponQualityType.Common));

        var merge = Open(bed, target);

        Assert.True(merge.MaxLevelReachedText!.Owner.ActiveSelf);
        Assert.False(merge.StatsPanel!.ActiveSelf);
        Assert.Equal(string.Empty, merge.NextLevelText!.Text);
    }
}
