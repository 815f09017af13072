/*
 * Builds fight teams from stored session records through
 * GameFightUtils.GetFightTeamFromSessionDataWithWeapons and checks the units that come out. Slots
 * point to heroes by HeroInstId, and heroes point to weapons by Equipment.WeaponId, so the ids in
 * the three inputs of a test must agree unless the test is about a broken link. The definitions
 * come from the one model held by StageFixture, so a test must not change them. The last test
 * leaves teams aside and checks how a slot's depth reaches the engine position.
 */
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Fights;

public class StoredTeamTests
{
    private static DefinitionsModel Defs => StageFixture.Definitions;

    /// <summary>
    /// Accepts null entries, because a stored hero list may have holes; the first test places one
    /// between two heroes and still gets exactly two units.
    /// </summary>
    private static HeroesSessionData Heroes(params HeroSessionData?[] heroes) => new() { Heroes = heroes.ToList() };

    [Fact]
    public void Stored_heroes_fight_in_their_slots_with_their_weapons()
    {
        var slots = new List<SquadSlotData> { new() { SlotDefId = 2, HeroInstId = 11 }, new() { SlotDefId = 5, HeroInstId = 12 } };
        var heroes = Heroes(
            new HeroSessionData { InstId = 11, DefId = 1, Level = 20, Equipment = { WeaponId = 77 } },
            null,
            new HeroSessionData { InstId = 12, DefId = 3, Level = 10 });
        // The weapon is found by its InstId 77, while its DefId 2 picks the row that becomes
        // "w_bow".
        var weapons = new WeaponsSessionData { Weapons = { new WeaponSessionData { InstId = 77, DefId = 2, Level = 3 } } };
        var team = GameFightUtils.GetFightTeamFromSessionDataWithWeapons(slots, heroes, weapons, Defs);
        var squad = team.Squads.Single();
        Assert.Equal(new[] { 2, 5 }, squad.UnitDatas.Select(u => u.SquadPositionIndex).ToArray());
        Assert.Equal("w_bow", squad.HeroDatas[0].WeaponData!.DefId);
        Assert.Contains(squad.UnitDatas[0].Skills, s => s.Id == "sk_leader");

        // A hero without a stored weapon wears none and attacks with its row's default weapon.
        Assert.Null(squad.HeroDatas[1].WeaponData);
        Assert.Contains(squad.UnitDatas[1].Skills, s => s.Id == "sk_ranged");
    }

    /// <summary>
    /// Tuple equality allows no tolerance, so the expected health is written as a product, 3300.0 *
    /// 1.1, to carry the same floating-point rounding as the computed value.
    /// </summary>
    [Fact]
    public void Stored_heroes_carry_their_bracket_coefficient_rounded_stats_and_weapon_level()
    {
        var slots = new List<SquadSlotData> { new() { SlotDefId = 2, HeroInstId = 11 }, new() { SlotDefId = 5, HeroInstId = 12 } };
        var heroes = Heroes(
            new HeroSessionData { InstId = 11, DefId = 1, Level = 20, Equipment = { WeaponId = 77 } },
            new HeroSessionData { InstId = 12, DefId = 3, Level = 10 });
        var weapons = new WeaponsSessionData { Weapons = { new WeaponSessionData { InstId = 77, DefId = 2, Level = 3 } } };
        var units = GameFightUtils.GetFightTeamFromSessionDataWithWeapons(slots, heroes, weapons, Defs).Squads.Single().UnitDatas;

        // Knight, level 20 in the bracket to 30 (1.1): 300 × 1.1 = 330 plus the level-3 rare ranger bow's ⌈1.1 × 1.2 × 15⌉ = 20;
        // the bow's +10% health lifts 3300 to 3630.
        Assert.Equal((350.0, 3300.0 * 1.1, 198.0, 1.1f), (units[0].Dps, units[0].HpMax, units[0].Armor, (float)units[0].AdvanceCoef));

        // Archer, level 10 in the bracket to 20 (1.05): ⌈210 × 1.05⌉ = 221 plus its default level-1 bow's ⌈1.1 × 1.2 × 5⌉ = 7;
        // the same bow's +10% health on 1103.
        Assert.Equal((228.0, 1103.0 * 1.1, 32.0, 1.05f), (units[1].Dps, units[1].HpMax, units[1].Armor, (float)units[1].AdvanceCoef));
    }

    [Fact]
    public void Missing_slot_or_weapon_fails_with_its_message()
    {
        var heroes = Heroes(new HeroSessionData { InstId = 11, DefId = 1, Equipment = { WeaponId = 5 } });
        // The slot is present, so the lookup gets past the hero's position and fails on weapon 5,
        // which the empty weapon list lacks.
        var slots = new List<SquadSlotData> { new() { SlotDefId = 1, HeroInstId = 11 } };
        var e = Assert.Throws<InvalidOperationException>(() => GameFightUtils.GetFightTeamFromSessionDataWithWeapons(slots, heroes, new WeaponsSessionData(), Defs));
        Assert.Equal("Failed to find weapon for friend squad", e.Message);

        // With slot and weapon both missing, the slot's message wins, so the position is looked up
        // before the weapon.
        var noSlot = Assert.Throws<InvalidOperationException>(() => GameFightUtils.GetFightTeamFromSessionDataWithWeapons(new List<SquadSlotData>(), heroes, new WeaponsSessionData(), Defs));
        Assert.Equal("FightUtils.GetSquadPositionIndex not found for hero 11, is this hero in squad?", noSlot.Message);
    }

    /// <summary>
    /// Each row zeroes one of the three numbers. The slot list is empty too, so getting
    /// InvalidDataException instead of the missing-slot InvalidOperationException proves that
    /// validation runs first.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(5, 1, 0)]
    [InlineData(5, 0, 1)]
    public void Received_records_are_validated_before_anything_is_built(int instId, int level, int defId)
    {
        var heroes = Heroes(new HeroSessionData { InstId = instId, DefId = defId, Level = level });
        Assert.Throws<InvalidDataException>(() => GameFightUtils.GetFightTeamFromSessionDataWithWeapons(new List<SquadSlotData>(), heroes, new WeaponsSessionData(), Defs));
        // Two heroes with the same InstId are refused by Validate itself, whatever the row's
        // values.
        Assert.Throws<InvalidDataException>(() => Heroes(new HeroSessionData { InstId = 4, DefId = 1 }, new HeroSessionData { InstId = 4, DefId = 1 }).Validate());
    }

    [Fact]
    public void Slot_depth_comes_from_its_lane_and_column()
    {
        // Slot 5 is lane 0, middle column; slot 7 lane 1, back column.
        Assert.Equal(20, Defs.FightPositionDefModel.GetOffsetY(5));
        Assert.Equal(60, Defs.FightPositionDefModel.GetOffsetY(7));
        // Slot 12 is accepted and has depth 0, whereas slot 0 is out of range and throws.
        Assert.Equal(0, Defs.FightPositionDefModel.GetOffsetY(12));
        Assert.Throws<ArgumentOutOfRangeException>(() => Defs.FightPositionDefModel.GetOffsetY(0));
        var p = GameFightUtils.GetEnginePosition(Defs, 0, 0, 10000, 0, false, 5, true);
        Assert.Equal((1.05f, 0.2f), (p.X, p.Y));
        Assert.Equal(p.Y, p.Z);
    }
}
