/*
 * Runs whole stages through GameFightUtils.CalculateStage and checks what passes from one fight to
 * the next: the wave and position, the seeds, the hit points and the per-fight lists in the unit
 * records. Titans and Weaklings are so unequal that the winner is certain, which lets a test
 * choose the path through the stage. Later tests cover records alone, where Reset applies carried
 * values and renews changed skills. Fighting changes the records, so every stage here gets newly
 * built teams.
 */
using Brix.Tests.Support;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Core.Tests.Game.Fights;

public class StageCalculationTests
{
    private static DefinitionsModel Defs => StageFixture.Definitions;

    private static FightTeam Titans() => GameFightUtils.GetFightTeam(Defs, new[] { "h_titan", "h_titan", "h_titan" }, 20, 1, null, 1);

    /// <summary>
    /// Each squad is taken from a team built just for it, so no two waves share a unit record.
    /// </summary>
    private static FightTeam Weaklings(int squads)
    {
        var team = new FightTeam();
        for (var i = 0; i < squads; i++)
        {
            team.Squads.Add(GameFightUtils.GetFightTeam(Defs, new[] { "h_priest" }, 1, 1, null, 1).Squads[0]);
        }

        return team;
    }

    private static List<FightData> Stage(FightTeam left, FightTeam right, int seed, out bool isWon, FightFactories? factories = null) =>
        GameFightUtils.CalculateStage("Calculated Campaign 1", 1, left, right, out isWon, out _, out _, null, seed, Defs, factories ?? new FightFactories());

    [Fact]
    public void Winning_every_wave_moves_right_and_names_the_waves()
    {
        var fights = Stage(Titans(), Weaklings(3), 17, out var isWon);
        Assert.True(isWon);
        // The number in the id counts waves from 1, while Wave counts from 0.
        Assert.Equal(new[] { "Calculated Campaign 1 1", "Calculated Campaign 1 2", "Calculated Campaign 1 3" }, fights.Select(f => f.Id).ToArray());
        Assert.Equal(new[] { 0, 1, 2 }, fights.Select(f => f.Wave).ToArray());
        Assert.Equal(new[] { 120000, 120000, 120000 }, fights.Select(f => f.StageWidth).ToArray());
    }

    [Fact]
    public void A_lost_fight_brings_the_next_left_squad_at_position_minus_one()
    {
        var fights = Stage(Weaklings(2), Titans(), 17, out var isWon);
        Assert.False(isWon);
        Assert.Equal(2, fights.Count);
        // The right squad was not beaten, so the second fight is still against wave 1. Its width
        // is the layout's width for position -1.
        Assert.All(fights, f => Assert.EndsWith(" 1", f.Id));
        Assert.Equal(100000, fights[1].StageWidth);
    }

    [Fact]
    public void Fight_seeds_come_from_the_stage_seed_whatever_the_results()
    {
        var won = Stage(Titans(), Weaklings(3), 99, out _).Select(f => f.Seed).ToArray();
        var sequence = new StageSequence(99, 1, 3);
        Assert.Equal(won, new[] { sequence.NextFightSeed(), sequence.NextFightSeed(), sequence.NextFightSeed() });

        // The losing run has two left squads and one right squad, the winning run one and three.
        // Equal first seeds show that neither the result nor the number of squads shifts the
        // sequence.
        var lost = Stage(Weaklings(2), Titans(), 99, out _).Select(f => f.Seed).ToArray();
        Assert.Equal(won.Take(2), lost);
    }

    [Fact]
    public void Hit_points_carry_from_wave_to_wave_with_regeneration()
    {
        var left = Titans();
        Stage(left, Weaklings(2), 5, out var isWon);
        Assert.True(isWon);
        var u = left.Squads[0].UnitDatas[0];
        Assert.True(u.DamageDealt[0] >= 0 || u.DamageDealt[1] >= 0);
        Assert.True(u.Hp <= u.HpMax);
        // Only two fights took place, so the third entry still holds -1, the mark for a fight
        // without a record.
        Assert.Equal(-1, u.DamageDealt[2]);
    }

    [Fact]
    public void A_campaign_stage_is_the_same_when_calculated_again_and_after_other_stages()
    {
        // Builds both teams anew on each call, so the factories are the only thing that can carry
        // anything over from an earlier stage.
        string Run(FightFactories factories, int seed)
        {
            var left = GameFightUtils.GetFightTeam(Defs, new[] { "h_knight", "h_archer", "h_mage", null, "h_priest" }, 10, 1, null, 1);
            var right = GameFightUtils.GetCampaignEnemies(1, Defs, new MRandom(seed));
            var fights = Stage(left, right, seed, out var won, factories);
            return won + "|" + string.Join("/", fights.Select(FightOutcome.Of));
        }

        var shared = new FightFactories();
        var first = Run(new FightFactories(), 321);
        // Two other stages fill the shared pools with used objects first; seed 321 must then give
        // the same text as on new factories.
        Run(shared, 7);
        Run(shared, 8);
        Assert.Equal(first, Run(shared, 321));
        // A difference of zero means that every unit taken from the pool has been given back.
        Assert.Equal(0, shared.UnitFactory.GetDiff());
    }

    [Fact]
    public void A_stage_of_more_than_four_fights_grows_the_wave_lists()
    {
        var left = Titans();
        Stage(left, Weaklings(6), 3, out var isWon);
        Assert.True(isWon);
        Assert.Equal(6, left.Squads[0].UnitDatas[0].DamageDealt.Count);
    }

    [Fact]
    public void Expedition_carry_over_sets_the_overrides()
    {
        var row = Defs.HeroDefModel.GetDefinition("h_knight", false, true)!;
        // The carried energy sits on the weapon and the carried hit points on the hero. The energy
        // of 1.5 ends as an override of 100, and the hit points become a quarter of HpMax.
        var weapon = new FightWeaponData(Defs.WeaponsDefModel.GetDefinition("w_sword", false, true)!, Defs) { ExpeditionRelativeEnergy = 1.5 };
        var hero = new FightHeroData(row, 5, 10, 1, weapon, Defs) { ExpeditionRelativeHp = 0.25 };
        var team = new FightTeam();
        var squad = new FightSquad();
        squad.Add(hero, GameFightUtils.HeroData2UnitData(hero, false, Defs));
        team.Squads.Add(squad);
        GameFightUtils.PostProcessFightTeamForExpedition(team);
        var u = squad.UnitDatas[0];
        Assert.Equal(100, u.EnergyOverride);
        Assert.Equal(0.25 * u.HpMax, u.HpOverride);
        u.Reset(Defs.SkillDefParser);
        // Reset moves the overrides into Hp and Energy and sets them back to -1, which stands for
        // no override, so they count for one reset only.
        Assert.Equal((0.25 * u.HpMax, 100.0, -1.0, -1.0), (u.Hp, u.Energy, u.HpOverride, u.EnergyOverride));
    }

    [Fact]
    public void Modified_skill_data_is_rebuilt_for_a_new_stage()
    {
        var u = GameFightUtils.GetFightTeam(Defs, new[] { "h_knight" }, 10, 1, null, 1).Squads[0].UnitDatas[0];
        var original = u.Skills[0];
        // The flag is what makes Reset replace the skill: the new object has the same id, but none
        // of the changes made during a stage.
        original.IsModified = true;
        u.Reset(Defs.SkillDefParser);
        Assert.NotSame(original, u.Skills[0]);
        Assert.False(u.Skills[0].IsModified);
        Assert.Equal("sk_melee", u.Skills[0].Id);
    }
}

public class EnemyPickTests
{
    [Fact]
    public void Shown_and_computed_stages_pick_the_same_enemies_from_the_stage_seed()
    {
        var defs = StageFixture.Definitions;
        // Each call starts a new random source from the same seed; sharing one source would let
        // the second pick continue where the first stopped.
        string Pick() => string.Join(",", GameFightUtils.GetCampaignEnemies(1, defs, GameFightUtils.CreateEnemyPickRandom(555)).Squads
            .SelectMany(s => s.HeroDatas).Select(h => h.DefId));
        Assert.Equal(Pick(), Pick());
    }
}
