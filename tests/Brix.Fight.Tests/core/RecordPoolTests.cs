using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

public sealed class RecordPoolTests
{
    // Returns out of order, more objects than the pool's first capacity, and objects equal by value but not the same.
    [Fact]
    public void Hands_back_the_oldest_returned_first_and_counts_what_is_out_by_object()
    {
        var pool = new Pool();
        var taken = Enumerable.Range(0, 11).Select(_ => pool.Get()).ToList();
        Assert.Equal((11, 0), (pool.GetDiff(), pool.GetTotalCount()));

        int[] order = [3, 0, 10, 7, 1, 2, 4, 5, 6, 8];
        foreach (var i in order)
        {
            pool.Return(taken[i]);
        }

        Assert.Equal((1, 10), (pool.GetDiff(), pool.GetTotalCount()));

        // The one still out is the one never returned, though every record is equal to every other.
        pool.Return(new Item());
        Assert.Equal((1, 11), (pool.GetDiff(), pool.GetTotalCount()));

        var again = Enumerable.Range(0, 10).Select(_ => pool.Get()).ToList();
        Assert.True(order.Select(i => taken[i]).SequenceEqual(again, ReferenceEqualityComparer.Instance));
        Assert.Equal(11, pool.GetDiff());

        foreach (var item in again.Append(taken[9]))
        {
            pool.Return(item);
        }

        Assert.Equal((0, 12), (pool.GetDiff(), pool.GetTotalCount()));
        pool.ClearCache();
        Assert.Equal((0, 0), (pool.GetDiff(), pool.GetTotalCount()));
        var fresh = pool.Get();
        Assert.DoesNotContain(taken, item => ReferenceEquals(item, fresh));
    }

    [Fact]
    public void A_list_pool_lends_distinct_empty_lists()
    {
        var pool = new ListPool<int>();
        var a = pool.Get();
        var b = pool.Get();
        Assert.NotSame(a, b);
        a.Add(1);
        b.Add(2);
        pool.Return(a);
        pool.Return(b);

        var lent = Enumerable.Range(0, 6).Select(_ => pool.Get()).ToList();
        Assert.All(lent, list => Assert.Empty(list));
        Assert.Equal(6, lent.Distinct().Count());
        Assert.Contains(a, lent);
        Assert.Contains(b, lent);
    }

    // Every record equals every other, so a search by value would find the wrong one.
    private sealed class Item
    {
        public override bool Equals(object? obj) => obj is Item;

        public override int GetHashCode() => 0;
    }

    private sealed class Pool() : RecordPool<Item>(4, 4);
}
