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
}
