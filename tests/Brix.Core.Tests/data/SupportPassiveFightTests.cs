/*
 * Runs campaign fights on the shipped sheets and observes passives through the fight's events.
 * StageFight builds a fight, the test subscribes to its events, and only then does Run start and
 * calculate it; a handler added later would miss what it has to record. Both tests repeat this for
 * seeds 1 to 4 and check over all of them together that the passive was seen at all.
 */
using Brix.DataGen;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Core.Tests.Data;

/// <summary>The cleansing and damage-step passives of the shipped sheets, watched in real campaign fights.</summary>
public sealed class SupportPassiveFightTests
{
    private static DefinitionsModel Defs => BuiltInSheets.Definitions;

    /// <summary>The first wave of a campaign stage against a squad of the given heroes; the fight is built but not started.</summary>
    private static Fight StageFight(string[] heroes, int level, int stage, int seed)
    {
        var factories = new FightFactories();
        var left = GameFightUtils.GetFightTeam(Defs, heroes, level, GrowthSheets.StarsFor(level), null, 1);
        // The seed goes into the enemy pick as well as the fight data, so another seed can change
        // who is met and not just how the fight runs.
        var right = GameFightUtils.GetCampaignEnemies(stage, Defs, GameFightUtils.CreateEnemyPickRandom(seed));
        var data = GameFightUtils.CreateFightData("Campaign " + stage, 0, seed, 1, 0, left.Squads[0], right.Squads[0], null, Defs, factories);
        return new Fight(data, factories);
    }

    private static void Run(Fight fight)
    {
        fight.Start();
        fight.Calculate(Defs.ConstantDefModel.Constants.fight_delta_time);
    }

    /// <summary>
    /// A missing skill or missing data compares as null and gives false, so buffs without a skill
    /// are simply passed over.
    /// </summary>
    private static bool IsSkill(Skill? skill, string id) => skill?.GetData()?.Id == id;

    [Theory]
    [InlineData(149, 60)] // ghosts fear, golems taunt
    [InlineData(200, 80)] // cultists steal damage
    public void Purify_cleanses_and_heals_only_the_priestess_side(int stage, int level)
    {
        var targets = new List<(Unit Owner, Unit Target)>();
        for (var seed = 1; seed <= 4; seed++)
        {
            var fight = StageFight(new[] { "hero_knight", "hero_archer", "hero_wizard", "hero_priestess" }, level, stage, seed);
            fight.Events.UnitUsedSkill.Add((unit, skill, target) =>
            {
                if (IsSkill(skill, "ps_priestess_3"))
                {
                    targets.Add((unit, target));
                }
            });
            Run(fight);
        }

        // Assert.All accepts an empty list, so without this check a passive that never fired would
        // pass.
        Assert.NotEmpty(targets);
        Assert.All(targets, t => Assert.Equal(t.Owner.Team, t.Target.Team));
    }

    /// <summary>
    /// With onPlayerSide false the watched unit is not put in the squad and has to turn up among
    /// the stage's enemies.
    /// </summary>
    [Theory]
    [InlineData("hero_druid", "ps_druid_3", 158, 60, true)]
    [InlineData("enemy_dark_knight", "ps_dark_knight_2", 200, 80, false)]
    public void Damage_step_armor_comes_on_separate_hits_but_not_on_every_hit(string unitId, string skillId, int stage, int level, bool onPlayerSide)
    {
        // Per unit: its hits so far, and the hits after which a step's armor came.
        var hitsOf = new Dictionary<Unit, int>();
        // A set keyed by unit and hit number: several buffs after the same hit count as one step.
        var stepHits = new HashSet<(Unit Unit, int Hit)>();
        var hits = 0;
        var mostStepHits = 0;
        for (var seed = 1; seed <= 4; seed++)
        {
            // Both collections cover one fight, as the ratio below is checked per seed; hits and
            // mostStepHits run on across the seeds.
            hitsOf.Clear();
            stepHits.Clear();
            var heroes = onPlayerSide ? new[] { unitId, "hero_oracle", "hero_wizard", "hero_priestess" } : new[] { "hero_knight", "hero_archer", "hero_wizard", "hero_priestess" };
            var fight = StageFight(heroes, level, stage, seed);
            fight.Events.UnitReceivedDamage.Add((unit, _, _, _) =>
            {
                if (unit.Data.DefId == unitId)
                {
                    hitsOf[unit] = hitsOf.GetValueOrDefault(unit) + 1;
                    hits++;
                }
            });
            fight.Events.UnitReceivedBuff.Add((unit, buff) =>
            {
                if (IsSkill(buff.Skill, skillId))
                {
                    // A buff that comes before the unit's first counted hit is filed under hit 0.
                    stepHits.Add((unit, hitsOf.GetValueOrDefault(unit)));
                }
            });
            Run(fight);
            // Steps (A,3), (A,7) and (B,2) form groups of 2 and 1, giving 2. DefaultIfEmpty
            // supplies 0 for a fight without steps, where Max would throw.
            mostStepHits = Math.Max(mostStepHits, stepHits.GroupBy(h => h.Unit).Select(g => g.Count()).DefaultIfEmpty().Max());
            // At most half of the hits may bring a step: of 10 hits, 5 pass and 6 fail.
            Assert.True(stepHits.Count * 2 <= hitsOf.Values.Sum(), $"{skillId}, seed {seed}: steps on {stepHits.Count} of {hitsOf.Values.Sum()} hits");
        }

        // Two different hits on one unit within one fight are needed, so armor that came all at
        // once would fail.
        Assert.True(mostStepHits >= 2, $"{skillId}: at most {mostStepHits} hits with a step for one unit in {hits} hits");
    }
}
