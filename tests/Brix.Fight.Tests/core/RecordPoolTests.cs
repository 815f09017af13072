using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

public sealed class RecordPoolTests
{
    // Which of four handed-out results come back, in that order; the rest stay out.
    [Theory]
    [InlineData(new[] { 3, 2, 1, 0 })]
    [InlineData(new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { 1, 3 })]
    [InlineData(new[] { 2, 0, 3 })]
    [InlineData(new int[0])]
    public void Results_come_back_in_any_order_and_are_handed_out_again_oldest_first(int[] returned)
    {
        var pool = new DamageResultFactory();
        var out4 = Enumerable.Range(0, 4).Select(_ => pool.Get()).ToArray();
        Assert.Equal(4, out4.Distinct().Count());
        foreach (var i in returned)
        {
            out4[i].FinalDamage = 10 + i;
            pool.Return(out4[i]);
        }

        Assert.Equal((4 - returned.Length, returned.Length), (pool.GetDiff(), pool.GetTotalCount()));
        foreach (var i in returned)
        {
            var again = pool.Get();
            Assert.Same(out4[i], again);
            Assert.Equal(0, again.FinalDamage);
        }

        Assert.Equal((4, 0), (pool.GetDiff(), pool.GetTotalCount()));
    }

    [Fact]
    public void An_object_the_pool_never_handed_out_is_taken_in_without_changing_what_is_out()
    {
        var pool = new DamageParametersFactory();
        var handed = pool.GetDefault();
        pool.Return(new DamageParameters());
        Assert.Equal((1, 1), (pool.GetDiff(), pool.GetTotalCount()));
        pool.Return(handed);
        Assert.Equal((0, 2), (pool.GetDiff(), pool.GetTotalCount()));
    }
}
