/*
 * Checks the weapon detail popup on a GearTestbed built with the hub, where popups open by their
 * ids. Most tests pick or create a weapon, show it through Open, and compare the texts, stat rows
 * and buttons with what WeaponModel and the definitions give. The equip and sell tests go on to
 * press a button and follow the outcome into the list or sell popup, the recorded event, and the
 * player's weapons and gold. Time moves only when a test runs frames, so an animated change needs
 * its frames before it can be asserted.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Weapons;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Weapons;

[Collection(ScreensCollection.Name)]
public sealed class WeaponDetailTests
{
    /// <summary>
    /// Popup runs 20 frames, about 0.67 seconds, before it hands back the behaviour, so callers can
    /// assert on the result without waiting themselves.
    /// </summary>
    private static WeaponDetailBehaviour Open(GearTestbed bed, WeaponData weapon, WeaponDetailBehaviour.State state, bool readOnly = false)
    {
        bed.Popups.OpenPopup(Popup.WeaponDetail, new WeaponDetailBehaviour.OpenProperties { FromPrefab = true, WeaponData = weapon, State = state, ReadOnly = readOnly });
        return bed.Popup<WeaponDetailBehaviour>(Popup.WeaponDetail);
    }

    /// <summary>
    /// Joins the names of the active buttons in a fixed order, with hidden ones turned into null
    /// and dropped. Equip and unequip hidden with the other two active gives "merge,sell"; with all
    /// four hidden the result is an empty string. The upgrade button goes by the name "merge".
    /// </summary>
    private static string Buttons(WeaponDetailBehaviour detail) => string.Join(",", new[]
    {
        detail.EquipButton!.Owner.ActiveSelf ? "equip" : null,
        detail.UnequipButton!.Owner.ActiveSelf ? "unequip" : null,
        detail.UpgradeButton!.Owner.ActiveSelf ? "merge" : null,
        detail.SellButton!.Owner.ActiveSelf ? "sell" : null,
    }.Where(b => b != null));

    /// <summary>
    /// The same weapon gets different buttons by origin: from storage an unequipped one can be
    /// merged or sold, while an equipped one swaps the sale for unequip. From a shard, or
    /// read-only, no button is left.
    /// </summary>
    [Theory]
    [InlineData(WeaponDetailBehaviour.State.FromStorage, false, false, "merge,sell")]
    [InlineData(WeaponDetailBehaviour.State.FromStorage, true, false, "unequip,merge")]
    [InlineData(WeaponDetailBehaviour.State.Equipped, true, false, "unequip,merge")]
    [InlineData(WeaponDetailBehaviour.State.Unequipped, false, false, "equip")]
    [InlineData(WeaponDetailBehaviour.State.FromShard, false, false, "")]
    [InlineData(WeaponDetailBehaviour.State.FromStorage, false, true, "")]
    public void The_buttons_follow_where_the_popup_was_opened_from(WeaponDetailBehaviour.State state, bool equipped, bool readOnly, string expected)
    {
        using var bed = new GearTestbed(hub: true);
        // The level bound matters: a weapon already at its quality's maximum has no merge button,
        // which would break the cases that expect one.
        var weapon = bed.Weapons.PlayerWeapons.First(w => w.IsEquipped == equipped && w.GetLevel() < bed.Weapons.MaxWeaponLevel(w.WeaponQualityType));

        var detail = Open(bed, weapon, state, readOnly);

        Assert.Equal(expected, Buttons(detail));
        Assert.Equal(weapon.GetName(), detail.TitleText!.Text);
        Assert.Equal(bed.Weapons.MaxWeaponLevel(weapon.WeaponQualityType).ToString(System.Globalization.CultureInfo.InvariantCulture), detail.MaxLevelValueText!.Text);
        Assert.Equal(Popup.WeaponDetail, detail.WeaponIcon!.ParentPopup);
    }

    [Theory]
    [InlineData("w_hero_gladiator", "Gladiator's Spear", "WeaponSpear")]
    [InlineData("w_hero_berserker", "Berserker's Axe", "WeaponAxe")]
    [InlineData("w_hero_ninja", "Ninja's Shuriken", "WeaponShuriken")]
    [InlineData("w_hero_oracle", "Oracle's Tome", "WeaponBook")]
    public void A_weapon_is_named_for_what_its_picture_shows(string id, string name, string picture)
    {
        using var bed = new GearTestbed(hub: true);
        // Single makes the test fail if the weapon id is missing or stands on more than one
        // definition row.
        var row = bed.Game.DefinitionsModel.WeaponsDefModel.GetDefinitions().Single(r => r.id_weapon == id);
        var detail = Open(bed, bed.Weapons.CreateNewWeaponData(row.def_id, 1), WeaponDetailBehaviour.State.FromShard, readOnly: true);

        Assert.Equal(name, detail.TitleText!.Text);
        Assert.Equal(picture, detail.WeaponIcon!.Icon!.Sprite!.Name);
    }

    [Fact]
    public void A_weapon_at_its_maximum_level_never_offers_a_merge()
    {
        using var bed = new GearTestbed(hub: true);
        var row = bed.Game.DefinitionsModel.WeaponsDefModel.GetDefinitions().First(r => r.quality == "Rare");
        // The maximum is looked up for Rare, so the row chosen above has to be of that quality
        // too. A storage weapon below its maximum would show "merge,sell"; here only the sale
        // remains.
        var weapon = bed.Weapons.AddNewWeapon(row.def_id, bed.Weapons.MaxWeaponLevel(WeaponQualityType.Rare));

        var detail = Open(bed, weapon, WeaponDetailBehaviour.State.FromStorage);

        Assert.Equal("sell", Buttons(detail));
    }

    [Fact]
    public void The_stats_show_the_weapon_stats_of_its_level()
    {
        using var bed = new GearTestbed(hub: true);
        var weapon = bed.Unequipped(WeaponQualityType.Epic);

        var detail = Open(bed, weapon, WeaponDetailBehaviour.State.FromStorage);

        var stats = bed.Weapons.GetWeaponStats(weapon, weapon.GetLevel());
        var rows = detail.Stats!.Stats.Where(r => r.Owner.ActiveSelf).ToList();
        // The popup has a fixed array of rows, so the count is capped by it: six stats over four
        // rows would show four.
        Assert.Equal(Math.Min(stats.Count, detail.Stats.Stats.Length), rows.Count);
        Assert.Equal("Damage", rows[0].NameText!.Text);
        Assert.Equal(Brix.Core.Framework.NumberFormatter.ToFormattedString(stats[0].Value), rows[0].ValueText!.Text);
    }

    [Theory]
    [InlineData("w_hero_knight")]
    [InlineData("w_hero_oracle")]
    public void Every_stat_of_the_weapon_has_its_row_down_to_the_second_bonus(string id)
    {
        using var bed = new GearTestbed(hub: true);
        var row = bed.Game.DefinitionsModel.WeaponsDefModel.GetDefinitions().Single(r => r.id_weapon == id);
        var weapon = bed.Weapons.CreateNewWeaponData(row.def_id, 1);

        var detail = Open(bed, weapon, WeaponDetailBehaviour.State.FromShard, readOnly: true);

        var shown = detail.Stats!.Stats.Where(r => r.Owner.ActiveSelf).Select(r => r.NameText!.Text).ToList();
        var expected = bed.Weapons.GetWeaponStats(weapon, 1).Select(s => s.Definition.name).ToList();
        // Compares names, order and count without a cap, so a stat left out for want of a row
        // fails here.
        Assert.Equal(expected, shown);
        Assert.Contains("Health", shown);
    }

    [Theory]
    [InlineData(WeaponQualityType.Common, "+5%")]
    [InlineData(WeaponQualityType.Epic, "+15%")]
    public void The_damage_and_health_bonuses_read_as_whole_percents(WeaponQualityType quality, string bonus)
    {
        using var bed = new GearTestbed(hub: true);
        var weapon = bed.Unequipped(quality);

        var detail = Open(bed, weapon, WeaponDetailBehaviour.State.FromStorage);

        // Name and value are joined per row, so a bonus shown beside the wrong stat does not pass.
        var rows = detail.Stats!.Stats.Where(r => r.Owner.ActiveSelf).Select(r => r.NameText!.Text + " " + r.ValueText!.Text).ToList();
        Assert.Contains("Damage " + bonus, rows);
        Assert.Contains("Health " + bonus, rows);
    }

    [Fact]
    public void The_trigger_chance_reads_as_a_percent()
    {
        using var bed = new GearTestbed(hub: true);
        var weapon = bed.Unequipped(WeaponQualityType.Epic);

        var detail = Open(bed, weapon, WeaponDetailBehaviour.State.FromStorage);

        var row = detail.Stats!.Stats.Single(r => r.Owner.ActiveSelf && r.NameText!.Text == "Trigger Chance");
        Assert.Equal("100%", row.ValueText!.Text);
    }

    [Fact]
    public void The_special_skill_tooltip_shows_its_energy_beside_the_energy_icon()
    {
        using var bed = new GearTestbed(hub: true);
        // The skill tooltip belongs to the hero screens, which are registered here on the bed's
        // host before the click that opens it.
        Brix.Client.Screens.Heroes.HeroScreensRegistry.RegisterLazily(bed.Host, Tests.Art.ArtFiles.Root, Path.Combine(Path.GetTempPath(), "brix-weapon-detail-tests"));
        // The pattern also skips weapons whose special skill or its code is null, not just those
        // with an empty code.
        var weapon = bed.Weapons.PlayerWeapons.First(w => w.SpecialSkill is { code.Length: > 0 });
        var detail = Open(bed, weapon, WeaponDetailBehaviour.State.FromStorage);

        bed.Click(detail.Skills!.Skills[0].Owner);
        bed.Frames(5);

        var tooltip = bed.Popup<Brix.Client.Screens.Heroes.SkillTooltipBehaviour>(Popup.WeaponSkillTooltip);
        Assert.True(tooltip.EnergyPanel!.ActiveInHierarchy);
        Assert.Equal("100", tooltip.EnergyValueText!.Text);
        // Inactive images and those without a sprite are left out, so exactly one visible picture
        // may remain in the panel.
        var icon = Assert.Single(tooltip.EnergyPanel.GetComponentsInChildren<Brix.Engine.Ui.Image>(), i => i.Owner.ActiveInHierarchy && i.Sprite != null);
        Assert.Equal("BuffEnergyUp", icon.Sprite!.Name);
        var iconBox = icon.RectTransform.WorldBounds();
        var textBox = tooltip.EnergyValueText.RectTransform.WorldBounds();
        Assert.False(iconBox.Overlaps(textBox), $"the value at {textBox} overlaps its icon at {iconBox}");
    }

    [Fact]
    public void Equipping_from_the_detail_over_the_weapon_list_closes_both_and_asks_for_the_equip()
    {
        using var bed = new GearTestbed(hub: true);
        var asked = bed.Record<WeaponDetailBehaviour.OnEquipEvent>();
        var weapons = bed.Weapons.GetWeapons(QuillMoor.FightCore.ProfessionType.Warrior);
        bed.Popups.OpenPopup(Popup.WeaponList, new WeaponListBehaviour.OpenProperties { FromPrefab = true, Weapons = weapons });
        var list = bed.Popup<WeaponListBehaviour>(Popup.WeaponList);
        Assert.Equal(weapons.Count, list.Shown.Count);
        // Passes the list's own instance, so the event can later be checked for the same object
        // and not just an equal one.
        var detail = Open(bed, list.Shown[0], WeaponDetailBehaviour.State.Unequipped);

        bed.Click(detail.EquipButton!.Owner);
        bed.Frames(20);

        // Single also proves that one press raises one request. The test stops at the request and
        // does not check that the weapon ends up equipped.
        Assert.Same(list.Shown[0], Assert.Single(asked).WeaponData);
        Assert.False(bed.IsShown(Popup.WeaponDetail));
        Assert.False(bed.IsShown(Popup.WeaponList));
    }

    [Fact]
    public void Selling_closes_the_detail_at_once_and_the_sale_pays_the_sheet_price()
    {
        using var bed = new GearTestbed(hub: true);
        // It has to be unequipped, since an equipped weapon opened from storage has no sell button
        // to click.
        var weapon = bed.Unequipped(WeaponQualityType.Rare);
        var detail = Open(bed, weapon, WeaponDetailBehaviour.State.FromStorage);
        var price = bed.Game.DefinitionsModel.WeaponLevelsDefModel.GetDefinition(weapon.GetLevel(), false, true)!;
        // Read before the sale, so the final amount can be checked as this plus the price on the
        // weapon's level row.
        var gold = bed.Game.CurrencyModelReadOnly.GetCurrencyAmount(GameCurrencyId.Gold);

        bed.Click(detail.SellButton!.Owner);
        // Two frames are about 0.07 seconds, so the detail must already be gone here; the sell
        // popup gets its 20 opening frames from the Popup call below.
        bed.Frames(2);
        Assert.False(bed.IsShown(Popup.WeaponDetail));
        var sell = bed.Popup<WeaponSellBehaviour>(Popup.WeaponSell);
        Assert.Equal(price.selling_price, Assert.Single(sell.Rewards).Amount);
        Assert.Contains(sell.RewardsList!.Owner.Children, c => c.ActiveSelf);

        // Confirms by calling the handler directly; the weapon and the gold change only after this
        // step, not on the detail's sell button.
        sell.OnSellClicked();
        bed.Frames(20);

        Assert.DoesNotContain(weapon, bed.Weapons.PlayerWeapons);
        Assert.Equal(gold + price.selling_price, bed.Game.CurrencyModelReadOnly.GetCurrencyAmount(GameCurrencyId.Gold));
        Assert.False(bed.IsShown(Popup.WeaponSell));
    }
}
