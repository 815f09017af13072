/*
 * Exercises a pool that keeps free objects in a separate queue per key and counts how many are
 * out. The nested Pool exposes the base class's take, put and counting calls, and makes a new Item
 * when a key has nothing free. One test follows the order and counts on one thread, one goes
 * through the projectile and skill factories, and the last has four workers share one pool and
 * then checks that nothing was handed out twice or lost.
 */
using QuillMoor.FightCore;

namespace Brix.Fights.Tests;

public sealed class KeyedRecordPoolTests
{
    [Fact]
    public void Each_key_hands_back_its_own_objects_oldest_first_and_counts_what_is_out()
    {
        var pool = new Pool();
        var a1 = pool.Get("a");
        var a2 = pool.Get("a");
        var b1 = pool.Get("b");
        // The tuple holds objects out, objects free and known keys. Taking does not register a
        // key; the first return does.
        Assert.Equal((3, 0, 0), (pool.GetDiff(), pool.FreeCount, pool.KeyCount));

        pool.Back("a", a1);
        pool.Back("a", a2);
        pool.Back("b", b1);
        Assert.Equal((0, 3, 2), (pool.GetDiff(), pool.FreeCount, pool.KeyCount));

        Assert.Same(b1, pool.Get("b"));
        Assert.Same(a1, pool.Get("a"));
        Assert.Same(a2, pool.Get("a"));
        // Numbers run across keys: a#0, a#1 and b#2 exist already, so the next new object is
        // number 3.
        Assert.Equal("a#3", pool.Get("a").Name);
        Assert.Equal("c#4", pool.Get("c").Name);
        Assert.Equal((5, 0), (pool.GetDiff(), pool.FreeCount));

        // Clearing also resets the count of what is out, though five objects are still held.
        pool.ClearCache();
        Assert.Equal((0, 0, 0), (pool.GetDiff(), pool.FreeCount, pool.KeyCount));
    }

    [Fact]
    public void Projectiles_and_skills_come_back_from_their_factories_without_new_objects()
    {
        var projectiles = new ProjectileFactory();
        var first = new Projectile(-1);
        projectiles.ReturnProjectile(first);
        // A projectile made outside the factory and then returned drives the count to -1, as it
        // was never counted out.
        Assert.Equal((1, -1), (projectiles.GetTotalCount(), projectiles.GetDiff()));

        var skills = new SkillFactory();
        var data = new EmptySkillData { Id = "e" };
        var skill = skills.GetSkillForSkillData(data);
        Assert.Equal((0, 1), (skills.GetTotalCount(), skills.GetDiff()));
        skills.ReturnSkill(skill);
        Assert.Equal((1, 0), (skills.GetTotalCount(), skills.GetDiff()));
        Assert.Same(skill, skills.GetSkillForSkillData(data));
        Assert.NotSame(skill, skills.GetSkillForSkillData(new EmptySkillData { Id = "other" }));
    }

    // Fights of one owner may share the pool from several threads: no object is out twice at once, none is lost,
    // and the count of what is out comes back to zero.
    [Fact]
    public void Threads_sharing_the_pool_never_hold_one_object_together_and_all_come_back()
    {
        var pool = new Pool();
        string[] keys = ["a", "b"];
        // Used as a set of every object seen, compared by reference.
        var made = new System.Collections.Concurrent.ConcurrentDictionary<Item, byte>(ReferenceEqualityComparer.Instance);
        var clashes = 0;
        Parallel.For(0, 4, new ParallelOptions { MaxDegreeOfParallelism = 4 }, worker =>
        {
            var held = new Item[3];
            for (var round = 0; round < 20_000; round++)
            {
                for (var k = 0; k < held.Length; k++)
                {
                    // Keys alternate: a, b, a in even rounds and b, a, b in odd ones. The return
                    // below must use the same index formula, or an object would land under the
                    // wrong key.
                    held[k] = pool.Get(keys[(round + k) % 2]);
                    made.TryAdd(held[k], 0);
                    // The mark is unique to worker and slot, such as 22 for worker 2, slot 1. A
                    // second holder would overwrite it, and the check before the return would see
                    // that.
                    held[k].Holder = (worker * 10) + k + 1;
                }

                // Moves the counter without objects; CountBack takes the same 2 off again, so the
                // total must still end at zero under contention.
                pool.CountOut(2);
                for (var k = held.Length - 1; k >= 0; k--)
                {
                    if (held[k].Holder != (worker * 10) + k + 1)
                    {
                        Interlocked.Increment(ref clashes);
                    }

                    pool.Back(keys[(round + k) % 2], held[k]);
                }

                pool.CountBack(2);
            }
        });

        Assert.Equal(0, clashes);
        Assert.Equal((0, made.Count, 2), (pool.GetDiff(), pool.FreeCount, pool.KeyCount));
        // One worker holds three at once, so at least 3 are made. The upper bound is two keys
        // times the 12 objects four workers hold together, tiny beside 240,000 takes.
        Assert.InRange(made.Count, 3, 24);
    }

    private sealed class Item(string name)
    {
        public string Name { get; } = name;

        public int Holder { get; set; }
    }

    private sealed class Pool() : KeyedRecordPool<string, Item>(4, 2, StringComparer.Ordinal)
    {
        private int _made;

        /// <summary>
        /// Increment returns the new value, so subtracting 1 starts the numbering at 0, and no two
        /// threads get the same number.
        /// </summary>
        public Item Get(string key) => TryTake(key, out var item) ? item : new Item(key + "#" + (Interlocked.Increment(ref _made) - 1));

        public void Back(string key, Item item) => Put(key, item);

        public void CountOut(int count) => CountHandedOut(count);

        public void CountBack(int count) => CountReturned(count);
    }
}
