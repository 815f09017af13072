using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

public class AllocationTests
{
    [Fact]
    public void Fight_steps_allocate_nothing_after_warm_up()
    {
        var factories = new FightFactories();

        // Warm the pools and the code paths with a whole fight first.
        FightData warm = FightFixture.ThreeOnThree(5);
        FightFixture.Started(warm, factories).Calculate(FightFixture.Step);

        FightData data = FightFixture.ThreeOnThree(5);
        Fight fight = FightFixture.Started(data, factories);
        for (int i = 0; i < 100; i++)
        {
            fight.Update(FightFixture.Step);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300 && !data.IsFinished; i++)
        {
            fight.Update(FightFixture.Step);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
