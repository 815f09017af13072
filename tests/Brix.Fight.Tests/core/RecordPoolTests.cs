/*
 * Checks the pools that lend reusable objects: what they count, in what order returned objects go
 * out again, and in what state. GetDiff gives how many are out and GetTotalCount how many wait in
 * the pool, so the tests compare the two as one pair. Results, parameters and lists go through
 * their own pools, while the private Pool of Item lends objects that are equal by value, so that
 * identity alone can tell them apart.
 */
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
            // FinalDamage was set to 10 + i before the return, so 0 here means the pool cleared
            // the result on its way in or out.
            Assert.Equal(0, again.FinalDamage);
        }

        Assert.Equal((4, 0), (pool.GetDiff(), pool.GetTotalCount()));
    }

    [Fact]
    public void An_object_the_pool_never_handed_out_is_taken_in_without_changing_what_is_out()
    {
        var pool = new DamageParametersFactory();
        var handed = pool.GetDefault();
        // A foreign object joins those waiting, but the one still out keeps the first count at 1
        // until handed itself is returned.
        pool.Return(new DamageParameters());
        Assert.Equal((1, 1), (pool.GetDiff(), pool.GetTotalCount()));
        pool.Return(handed);
        Assert.Equal((0, 2), (pool.GetDiff(), pool.GetTotalCount()));
    }

    // Returns out of order, more objects than the pool's first capacity, and objects equal by value but not the same.
    [Fact]
    public void Hands_back_the_oldest_returned_first_and_counts_what_is_out_by_object()
    {
        var pool = new Pool();
        var taken = Enumerable.Range(0, 11).Select(_ => pool.Get()).ToList();
        Assert.Equal((11, 0), (pool.GetDiff(), pool.GetTotalCount()));

        // Index 9 is missing from the order, so taken[9] is the one object that stays out.
        int[] order = [3, 0, 10, 7, 1, 2, 4, 5, 6, 8];
        foreach (var i in order)
        {
            pool.Return(taken[i]);
        }

        Assert.Equal((1, 10), (pool.GetDiff(), pool.GetTotalCount()));

        // The one still out is the one never returned, though every record is equal to every other.
        pool.Return(new Item());
        Assert.Equal((1, 11), (pool.GetDiff(), pool.GetTotalCount()));

        // Ten are taken while eleven wait, so the foreign Item, returned last, stays behind and
        // the count out rises from 1 to 11.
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

    // Fights of one owner may share the pools from several threads: no record is out twice at once, none is lost.
    [Fact]
    public void Threads_sharing_a_pool_never_hold_one_record_together_and_all_come_back()
    {
        var pool = new DamageResultFactory();
        var made = new System.Collections.Concurrent.ConcurrentDictionary<DamageResult, byte>(ReferenceEqualityComparer.Instance);
        var clashes = 0;
        Parallel.For(0, 4, new ParallelOptions { MaxDegreeOfParallelism = 4 }, worker =>
        {
            var held = new DamageResult[3];
            for (var round = 0; round < 20_000; round++)
            {
                for (var k = 0; k < held.Length; k++)
                {
                    held[k] = pool.Get();
                    made.TryAdd(held[k], 0);
                    // The stamp is unique to a worker and slot, for example 22 for worker 2 and
                    // slot 1, so a record lent twice at once can show another holder's number when
                    // checked below.
                    held[k].FinalDamage = (worker * 10) + k + 1;
                }

                for (var k = held.Length - 1; k >= 0; k--)
                {
                    if (held[k].FinalDamage != (worker * 10) + k + 1)
                    {
                        Interlocked.Increment(ref clashes);
                    }

                    pool.Return(held[k]);
                }
            }
        });

        Assert.Equal(0, clashes);
        Assert.Equal((0, made.Count), (pool.GetDiff(), pool.GetTotalCount()));
        // One worker alone holds three records at a time and four hold at most twelve, so a higher
        // count would mean that returned records were not reused.
        Assert.InRange(made.Count, 3, 12);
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

        // Six are asked for with two waiting, so both returned lists must turn up whatever order
        // the pool uses.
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

        /// <summary>
        /// One hash for all keeps to the Equals contract and leaves a hash lookup by value unable
        /// to tell items apart.
        /// </summary>
        public override int GetHashCode() => 0;
    }

    private sealed class Pool() : RecordPool<Item>(4, 4);
}
