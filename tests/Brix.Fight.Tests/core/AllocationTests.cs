using Brix.Fights.Tests.Skills.Kinds;
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

public class AllocationTests
{
    [Fact]
    public void Fight_steps_allocate_nothing_after_warm_up()
    {
        var factories = new FightFactories();

        // Warm the pools and the code paths with a whole fight first.
        var warm = FightFixture.ThreeOnThree(5);
        FightFixture.Started(warm, factories).Calculate(FightFixture.Step);

        // The least of a few fights: steps that allocate do so in every fight, a one-off runtime allocation
        // (code being recompiled while other tests run) in one only.
        var allocated = long.MaxValue;
        for (var run = 0; run < 3; run++)
        {
            var data = FightFixture.ThreeOnThree(5);
            var fight = FightFixture.Started(data, factories);
            for (var i = 0; i < 100; i++)
            {
                fight.Update(FightFixture.Step);
            }

            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 300 && !data.IsFinished; i++)
            {
                fight.Update(FightFixture.Step);
            }

            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_reused_fight_of_many_skill_kinds_allocates_nothing_from_start_to_end_once_its_pools_are_warm()
    {
        var factories = new FightFactories();
        var data = MixedKindsFight.Data(7);
        var left = data.Team0.ToArray();
        var right = data.Team1.ToArray();
        var fight = new Fight(data, factories);
        fight.Start();
        fight.Calculate(FightFixture.Step);

        // The least of a few runs: a fight that allocates does so every run, a one-off runtime allocation in one only.
        var allocated = long.MaxValue;
        for (var run = 0; run < 3; run++)
        {
            Refill(data, left, right);
            var before = GC.GetAllocatedBytesForCurrentThread();
            fight.Reuse(data);
            fight.Start();
            fight.Calculate(FightFixture.Step);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.True(data.IsFinished);
        }

        Assert.Equal(0, allocated);
    }

    // The record and its fighters made ready for the same fight again, as a stage calculator does between stages.
    private static void Refill(FightData data, UnitData[] left, UnitData[] right)
    {
        data.ClearForReuse();
        data.Seed = 7;
        foreach (var unit in left.Concat(right))
        {
            unit.Reset(null);
        }

        data.Team0.AddRange(left);
        data.Team1.AddRange(right);
    }
}
