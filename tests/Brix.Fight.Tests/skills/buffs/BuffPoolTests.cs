/*
 * Checks the bookkeeping of BuffFactory, which keeps returned buffs in a queue per id. One test
 * takes and returns buffs in a fixed order and compares three figures: the ids that are out, how
 * many buffs are out, and how many ids have a queue. The other lets four threads take and return
 * buffs at once and expects the counts to balance.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

public sealed class BuffPoolTests
{
    private static BuffData Row(string id) =>
        new(id, "Buff", "Buff", null, string.Empty, string.Empty, false, true, true, "Dps", "Stack", 0, 3, string.Empty, false, null);

    // Buffs of three ids taken and returned in turn: what is out per id (listed in id order), the ids with a queue,
    // and the oldest returned buff of an id handed out first.
    [Fact]
    public void Counts_what_is_out_per_id_and_hands_back_the_oldest_returned_buff_of_the_id()
    {
        var pool = new BuffFactory();
        // Each call gets a new row object, so reuse below depends on the id alone.
        var b1 = pool.CreateBuff(Row("b"), null, 1, 0);
        var a1 = pool.CreateBuff(Row("a"), null, 1, 0);
        var b2 = pool.CreateBuff(Row("b"), null, 1, 0);
        var c1 = pool.CreateBuff(Row("c"), null, 1, 0);
        Assert.Equal(("a:1; b:2; c:1; ", 4, 0), (pool.GetOutOfPoolIds(), pool.GetDiff(), pool.GetTotalCount()));

        pool.ReturnBuff(b2);
        pool.ReturnBuff(b1);
        // The second return of b1 must be ignored. Otherwise the count for "b" would fall below
        // zero, and b1 would wait twice and be handed to two owners.
        pool.ReturnBuff(b1);
        pool.ReturnBuff(c1);
        Assert.Equal(("a:1; ", 1, 2), (pool.GetOutOfPoolIds(), pool.GetDiff(), pool.GetTotalCount()));

        Assert.Same(b2, pool.CreateBuff(Row("b"), null, 1, 0));
        Assert.Same(b1, pool.CreateBuff(Row("b"), null, 1, 0));
        var b3 = pool.CreateBuff(Row("b"), null, 1, 0);
        // Both waiting buffs of "b" are taken by now, so the pool has to create one.
        Assert.DoesNotContain(b3, new[] { a1, b1, b2, c1 });
        Assert.Same(c1, pool.CreateBuff(Row("c"), null, 1, 0));
        // The last figure stays 2 although both queues are empty, since it counts ids and not
        // waiting buffs.
        Assert.Equal(("a:1; b:3; c:1; ", 5, 2), (pool.GetOutOfPoolIds(), pool.GetDiff(), pool.GetTotalCount()));

        pool.ClearCache();
        Assert.Equal((string.Empty, 0, 0), (pool.GetOutOfPoolIds(), pool.GetDiff(), pool.GetTotalCount()));
        Assert.NotSame(b2, pool.CreateBuff(Row("b"), null, 1, 0));
    }

    // Fights of one owner may share the buff pool from several threads.
    [Fact]
    public void Threads_sharing_the_pool_get_every_buff_back()
    {
        var pool = new BuffFactory();
        var rows = new[] { Row("x"), Row("y") };
        Parallel.For(0, 4, new ParallelOptions { MaxDegreeOfParallelism = 4 }, worker =>
        {
            for (var round = 0; round < 5_000; round++)
            {
                var one = pool.CreateBuff(rows[round % 2], null, 1, 0);
                // Where both picks fall on the same row, one thread holds two buffs of one id at a
                // time.
                var two = pool.CreateBuff(rows[worker % 2], null, 1, 0);
                pool.ReturnBuff(two);
                pool.ReturnBuff(one);
            }
        });

        Assert.Equal((string.Empty, 0, 2), (pool.GetOutOfPoolIds(), pool.GetDiff(), pool.GetTotalCount()));
    }
}
