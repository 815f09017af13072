/*
 * Checks how definitions become the two sides of a stage, before any fight is run: start
 * positions, heroes turned into fighter records, enemy waves with their shares of hit points and
 * power, and the words that pick enemies. Expected numbers are worked out from the small data set
 * of StageFixture, so a change there moves them. Most tests build their side through Heroes or
 * GetCampaignEnemies and then read the records in its squads.
 */
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Fights;

public class StageBuildingTests
{
    private static DefinitionsModel Defs => StageFixture.Definitions;

    /// <summary>
    /// The order of the ids sets the squad places, counted from 1; a null id leaves its place
    /// empty.
    /// </summary>
    private static FightTeam Heroes(int level, params string?[] ids) => GameFightUtils.GetFightTeam(Defs, ids, level, 1, null, 1);

    [Fact]
    public void Start_positions_follow_the_layout()
    {
        // fight_squad_unit_offset_x 40 and pixel_to_logical 100, squad offset 300 at position 0.
        Assert.Equal(34000, GameFightUtils.GetFightUnitPositionX(1, 0, false, 7, Defs));
        // Place 2 stands one unit offset nearer the middle than the squad, (300 - 40) * 100 =
        // 26000, and place 7 one further out, (300 + 40) * 100 = 34000. The left side has the same
        // distances with a minus sign.
        Assert.Equal(26000, GameFightUtils.GetFightUnitPositionX(1, 0, false, 2, Defs));
        Assert.Equal(-34000, GameFightUtils.GetFightUnitPositionX(1, 0, true, 7, Defs));
        Assert.Equal(-26000, GameFightUtils.GetFightUnitPositionX(1, 0, true, 2, Defs));
        Assert.Equal(100000, GameFightUtils.GetFightWidth(1, -1, Defs));
        Assert.Equal(-28000, GameFightUtils.GetSquadOffset(1, -1, true, Defs));
        Assert.Throws<ArgumentOutOfRangeException>(() => GameFightUtils.GetInSquadPositionOffsetX(10, true, Defs));
    }

    [Fact]
    public void Positions_past_the_layout_use_its_outermost_entries()
    {
        // Position 11 gets the width of position 8, and -6 that of -3, instead of failing on a
        // missing entry.
        Assert.Equal(GameFightUtils.GetFightWidth(1, 8, Defs), GameFightUtils.GetFightWidth(1, 11, Defs));
        Assert.Equal(GameFightUtils.GetFightWidth(1, -3, Defs), GameFightUtils.GetFightWidth(1, -6, Defs));
    }

    [Fact]
    public void Hero_to_fighter_takes_stats_skills_and_projectile_speeds()
    {
        var team = Heroes(10, "h_knight", "h_archer");
        var knight = team.Squads[0].UnitDatas[0];
        var archer = team.Squads[0].UnitDatas[1];
        // The order counts as well as the content: the basic attack comes first.
        Assert.Equal(new[] { "sk_melee", "sk_special" }, knight.Skills.Select(s => s.Id).ToArray());
        Assert.IsType<BasicAttackSkillData>(knight.Skills[0]);
        Assert.Equal((1, 2), (knight.SquadPositionIndex, archer.SquadPositionIndex));
        Assert.Equal(1500, knight.HpMax);
        Assert.Equal(160, knight.Dps);
        Assert.Equal(400 * 100 * 100, knight.BasicAttackProjectileSpeed);
        Assert.Equal("Fire", knight.Element);
        // The product is a floating-point value, so it is compared to nine decimals.
        Assert.Equal(1050 * 1.1, archer.HpMax, 9);
        Assert.Equal(1200, archer.AttackSpeed);
    }

    [Fact]
    public void Skills_above_the_hero_level_and_leader_skills_outside_position_two_are_left_out()
    {
        var low = Heroes(10, "h_knight").Squads[0].UnitDatas[0];
        Assert.DoesNotContain(low.Skills, s => s.Id == "sk_regen_lv20");
        Assert.DoesNotContain(low.Skills, s => s.Id == "sk_leader");

        // The null moves the knight to place 2, yet its record is still the first in UnitDatas,
        // because an empty place adds no record. Level 20 lets in the regeneration skill, and
        // place 2 the leader skill.
        var leader = Heroes(20, null, "h_knight").Squads[0].UnitDatas[0];
        Assert.Equal(2, leader.SquadPositionIndex);
        Assert.Contains(leader.Skills, s => s.Id == "sk_regen_lv20");
        Assert.Contains(leader.Skills, s => s.Id == "sk_leader");
    }

    [Fact]
    public void Mismatched_weapon_list_fails()
    {
        // One hero against two weapons. The message gives the hero count first, although its words
        // name the weapons first.
        var e = Assert.Throws<ArgumentException>(() => GameFightUtils.GetFightTeam(Defs, new[] { "h_knight" }, 1, 1, new[] { "w_sword", "w_bow" }, 1));
        Assert.Equal("FightUtils.GetFightTeam different number of weapons and heroes: 1 to 2", e.Message);
    }

    [Theory]
    [InlineData(2, 0.5, 0.5)]
    [InlineData(3, 0.75, 0.25)]
    public void Wave_weights_split_the_enemy_side(int stageId, double first, double second)
    {
        var enemies = GameFightUtils.GetCampaignEnemies(stageId, Defs, new MRandom(1));
        Assert.Equal(2, enemies.Squads.Count);
        // Only the sum over a wave is fixed by its weight: of 4000 hit points, stage 3 gives 3000
        // to the first wave and 1000 to the second.
        Assert.Equal(4000 * first, enemies.Squads[0].UnitDatas.Sum(u => u.HpMax), 6);
        Assert.Equal(4000 * second, enemies.Squads[1].UnitDatas.Sum(u => u.HpMax), 6);

        // The shown power is the last wave's; the waves' powers together are what the stage asks of a squad.
        var row = Defs.CampaignDefModel.GetDefinition(stageId, false, true)!;
        // A level without a row of its own falls back to the highest one.
        var ranger = (LevelDefData?)Defs.RangerLevelsDefModel.GetDefinition(row.EnemyLevel, true, false) ?? Defs.RangerLevelsDefModel.GetMaxDefinition();
        double Wave(double share) => GameFightUtils.CalculateEnemySquadPower(row.CummulativeEnemyDPS * share, row.CummulativeEnemyHP * share, ranger);
        Assert.Equal(Wave(second), enemies.Power);
        Assert.Equal(Wave(first) + Wave(second), enemies.WavesPower);
    }

    [Fact]
    public void A_wave_splits_half_by_slot_weight_and_half_by_class_weight()
    {
        var row = new CampaignDefData { id = "probe", enemies = "sq_warriors", enemy_level = 1, cummulative_enemy_hp = 2400, cummulative_enemy_dps = 240, cummulative_enemy_armor = 90 };
        var squad = Defs.EnemySquadParser.CreateSquad(row, "sq_warriors", 1f, new MRandom(4));
        // The shares add up to the full 2400 hit points, 1200 from each half. Armor does not
        // follow these weights here: 90 is split evenly into 30 each.
        Assert.Equal(new[] { 1000.0, 700.0, 700.0 }, squad.UnitDatas.Select(u => Math.Round(u.HpMax, 9)).ToArray());
        Assert.Equal(new[] { 30.0, 30.0, 30.0 }, squad.UnitDatas.Select(u => Math.Round(u.Armor, 9)).ToArray());
    }

    [Fact]
    public void Enemy_matching_rules()
    {
        var p = Defs.EnemySquadParser;
        p.InitHeroNames(Defs.HeroDefModel);
        string[] campaign = { "Campaign" };
        var none = Array.Empty<string>();
        Assert.True(p.IsUnitMatching("h_x", "Warrior", "Fire", none, none, new[] { "h_x" }));
        // A unit marked Boss is not found by Random; it has to be asked for as Boss, as the next
        // case does.
        Assert.False(p.IsUnitMatching("b", "Warrior", "Fire", campaign, new[] { "Boss" }, new[] { "Random" }));
        Assert.True(p.IsUnitMatching("b", "Warrior", "Fire", campaign, new[] { "Boss" }, new[] { "Boss" }));
        Assert.False(p.IsUnitMatching("h", "Warrior", "Fire", none, none, new[] { "Random" }));
        // All words must fit at once: Sun and Mage together pass, a wrong element fails, and so
        // does a word that nothing knows.
        Assert.True(p.IsUnitMatching("h", "Mage", "Sun", campaign, none, new[] { "Sun", "Mage" }));
        Assert.False(p.IsUnitMatching("h", "Mage", "Fire", campaign, none, new[] { "Sun", "Mage" }));
        Assert.False(p.IsUnitMatching("h", "Mage", "Sun", campaign, none, new[] { "Sun", "Unknownword" }));
        Assert.True(p.IsUnitMatching("h_knight", "Warrior", "Fire", campaign, none, new[] { "Fire", "h_knight" }));
        // Same class and element as the knight, but the hero id among the words rules it out.
        Assert.False(p.IsUnitMatching("h_brute", "Warrior", "Fire", campaign, none, new[] { "Fire", "h_knight" }));
        var e = Assert.Throws<InvalidOperationException>(() => p.FindUnitMatchingArgs(ParseUtils.GetHashSetFromCommaString("Moon,Warrior"), new MRandom(1)));
        // Each word in the message is followed by a comma, so it also ends with one.
        Assert.Equal("Found no enemy that matches args:Moon,Warrior,", e.Message);
    }

    [Fact]
    public void Boost_uses_the_single_precision_factor()
    {
        var team = Heroes(1, "h_knight");
        var u = team.Squads[0].UnitDatas[0];
        // Set by hand so that the expected values do not depend on the knight's own stats.
        u.Hp = 500;
        team.ApplyBoost(0);
        Assert.Equal(500, u.Hp);
        team.ApplyBoost(10);
        // 0.1f widened to double is slightly more than 0.1, so the result is about 550.0000007.
        // Working in double throughout would give 550 and change fight results.
        Assert.Equal(500 + (500 * (double)0.1f), u.Hp);
        Assert.NotEqual(550, u.Hp);
    }

    [Fact]
    public void Fight_instance_ids_are_unique_across_threads()
    {
        // Many threads draw at once, so a counter that is not raised atomically could hand out one
        // id twice and the distinct count would drop below 400.
        var ids = Enumerable.Range(0, 400).AsParallel().Select(_ => FightModel.NextHeroInstanceId()).ToArray();
        Assert.Equal(400, ids.Distinct().Count());
        Assert.All(ids, id => Assert.True(id >= 1000000));
    }

    [Fact]
    public void Squad_queries_and_removal()
    {
        var team = Heroes(1, "h_knight", "h_archer", "h_mage");
        var squad = team.Squads[0];
        var archer = squad.GetHeroData(2)!;
        Assert.Equal("h_archer", archer.DefId);
        // Removing through the team takes out both the hero data and the unit record, and place 2
        // stays empty. A second removal throws instead of passing silently.
        team.Remove(archer);
        Assert.Null(squad.GetUnitData(2));
        Assert.Equal(2, squad.HeroDatas.Count);
        Assert.Throws<InvalidOperationException>(() => squad.Remove(archer));
        Assert.False(team.HasBoss());
    }
}
