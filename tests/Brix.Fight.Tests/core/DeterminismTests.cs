using Brix.Tests.Support;
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

public class DeterminismTests
{
    /// <summary>Everything a fight writes back into its records.</summary>
    internal static string Outcome(FightData data) => FightOutcome.Of(data);

    private static string Calculated(int seed, FightFactories factories)
    {
        var data = FightFixture.ThreeOnThree(seed);
        FightFixture.Started(data, factories).Calculate(FightFixture.Step);
        return Outcome(data);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(1234567)]
    [InlineData(-99)]
    public void Stepped_and_calculated_fights_agree(int seed)
    {
        var stepped = FightFixture.ThreeOnThree(seed);
        var fight = FightFixture.Started(stepped);
        while (!stepped.IsFinished)
        {
            fight.Update(FightFixture.Step);
        }

        Assert.Equal(Calculated(seed, new FightFactories()), Outcome(stepped));
    }

    [Fact]
    public void A_fight_gives_the_same_result_after_other_fights_on_the_same_pools()
    {
        var fresh = Calculated(42, new FightFactories());
        var shared = new FightFactories();
        for (var s = 0; s < 6; s++)
        {
            Calculated(s * 31, shared);
        }

        Assert.Equal(fresh, Calculated(42, shared));
        Assert.Equal(0, shared.UnitFactory.GetDiff());
        Assert.Equal(0, shared.SkillFactory.GetDiff());
        Assert.Equal(0, shared.ProjectileFactory.GetDiff());
        Assert.Equal(0, shared.DamageResultFactory.GetDiff());
        Assert.Equal(0, shared.DamageParametersFactory.GetDiff());
    }

    [Fact]
    public void Parallel_fights_on_shared_pools_match_single_threaded_results()
    {
        var seeds = Enumerable.Range(100, 16).ToArray();
        var expected = seeds.ToDictionary(s => s, s => Calculated(s, new FightFactories()));
        var shared = new FightFactories();
        var results = new System.Collections.Concurrent.ConcurrentDictionary<int, string>();
        Parallel.ForEach(seeds, new ParallelOptions { MaxDegreeOfParallelism = 4 }, s => results[s] = Calculated(s, shared));
        foreach (var s in seeds)
        {
            Assert.Equal(expected[s], results[s]);
        }
    }

    [Fact]
    public void Different_seeds_give_different_fights()
    {
        var outcomes = Enumerable.Range(0, 8).Select(s => Calculated(s, new FightFactories())).Distinct().Count();
        Assert.True(outcomes > 1);
    }

    [Fact]
    public void A_pooled_unit_left_mind_controlled_and_paused_starts_clean()
    {
        var factories = new FightFactories();
        var fresh = Calculated(8, factories);

        // Leave every pooled unit object in a dirty state: a pending stop request, mind control and a pause.
        var dirty = FightFixture.ThreeOnThree(3);
        var fight = FightFixture.Started(dirty, factories);
        foreach (var u in fight.Units)
        {
            u.MovementController.IssueCommand(UnitMovementController.CommandSource.Skill, UnitMovementController.Command.Stop, null);
            u.Status.MindControlledBy = fight.Units[0];
            u.Status.MindControlledDistance = 1e9;
        }

        fight.Update(40);
        fight.Units[1].Resurrect(fight.Units[1].SkillManager.List[0], 1);
        fight.ForceEnd();
        Assert.Equal(fresh, Calculated(8, factories));
    }

    // Records fought again get back units of the same heroes, with the skills those kept, and step as new records on
    // new pools do. Between the rounds fights of heroes with other skills take those units over, so the later rounds
    // also set up on units that kept other skills, which go back to the skill pool.
    [Fact]
    public void Records_fought_again_on_kept_units_step_as_new_records_on_new_pools()
    {
        var shared = new FightFactories();
        var names = new[] { "three-v-three-s5", "duel-s3", "ranged-pair-s2024" };
        var kept = names.ToDictionary(n => n, GoldenFightTests.Lineup);
        var records = kept.Values.SelectMany(d => d.Team0.Concat(d.Team1)).ToList();
        for (var round = 0; round < 4; round++)
        {
            var units = records.Select(r => r.KeptUnit).OfType<Unit>().Distinct().ToList();
            var skills = units.ToDictionary(u => u, u => u.SkillManager.KeptSkills.ToList());
            foreach (var name in names)
            {
                var seed = 17 + (round * 7);
                foreach (var record in kept[name].Team0.Concat(kept[name].Team1))
                {
                    record.Reset(null);
                }

                var reused = GoldenFightTests.Run(FightFixture.Data(seed, kept[name].Team0, kept[name].Team1), shared);
                var fresh = GoldenFightTests.Lineup(name);
                Assert.Equal(GoldenFightTests.Run(FightFixture.Data(seed, fresh.Team0, fresh.Team1), new FightFactories()), reused);
            }

            if (round == 1)
            {
                // The second round ran on the first round's units, each with the skill objects it had kept.
                Assert.All(records, r => Assert.Contains(r.KeptUnit!, units));
                Assert.All(units, u => Assert.Equal(skills[u], u.SkillManager.KeptSkills.ToList()));
                // Fights of heroes with other attacks: they take over the pool's oldest units, kept for the records above.
                for (var s = 0; s < 8; s++)
                {
                    var other = FightFixture.ThreeOnThree(s);
                    foreach (var record in other.Team0.Concat(other.Team1))
                    {
                        record.Skills[0] = FightFixture.BasicAttack("basic " + s);
                    }

                    FightFixture.Started(other, shared).Calculate(FightFixture.Step);
                }
            }
        }

        Assert.Equal(0, shared.UnitFactory.GetDiff());
        Assert.Equal(0, shared.SkillFactory.GetDiff());
    }
}
