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

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
