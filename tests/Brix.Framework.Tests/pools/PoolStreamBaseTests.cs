
/*
 * Checks the queueing and hook order of PoolStreamBase with a minimal subclass. Acquire reuses the
 * oldest returned object for an id or creates a new one, and Return runs the hooks and queues it.
 * Item and the pool's overrides write to one trace, which shows how their steps interleave.
 */
using QuillMoor.Common;
using QuillMoor.Pooler;

namespace Brix.Framework.Tests.Pools;

public class PoolStreamBaseTests
{
    private sealed class Item : IPoolState, IPoolBeforeAcquiredState, IPoolBeforeReturnedState
    {
        public readonly List<string> Trace = new();

        public void OnAcquiredPooler() => Trace.Add("acquired");

        public void OnReturnedPooler() => Trace.Add("returned");

        public void BeforeAcquiredFromPooler() => Trace.Add("before-acquire");

        public void BeforeReturnedToPooler() => Trace.Add("before-return");
    }

    private sealed class Pool : PoolStreamBase
    {
        public Pool(IFrameClock clock)
            : base("Test", 0, 10f, 4, clock)
        {
        }

        /// <summary>
        /// A new item goes through ModifyObjectForCreate, which triggers only "acquired"; the
        /// before and modify steps belong to reuse.
        /// </summary>
        public Item Acquire(string id)
        {
            var item = AcquireIfExist<Item>(id);
            if (item == null)
            {
                item = new Item();
                ModifyObjectForCreate(item, null);
            }

            return item;
        }

        /// <summary>
        /// Writes into the item's own trace, so the pool's step appears between the item's hooks.
        /// </summary>
        protected override void ModifyObjectForAcquire(object obj) => ((Item)obj).Trace.Add("modify-acquire");

        protected override void ModifyObjectForReturn(object? obj) => ((Item)obj!).Trace.Add("modify-return");
    }

    [Fact]
    public void Create_then_reuse_in_first_in_first_out_order_with_hooks()
    {
        var pool = new Pool(new ManualFrameClock());
        var a = pool.Acquire("x");
        var b = pool.Acquire("x");
        Assert.Equal(2, pool.Stats.Created);

        pool.Return(a, "x");
        pool.Return(b, "x");
        Assert.Equal(2, pool.GetCount("x"));
        Assert.Same(a, pool.Acquire("x"));
        Assert.Same(b, pool.Acquire("x"));
        Assert.Equal(2, pool.Stats.Reused);
        // Both items share the id "x", so there is one dictionary entry, not two.
        Assert.Equal(1, pool.Stats.DictSize);
        // One creation, one return of three steps and one reuse of three steps make seven entries.
        Assert.Equal(
            new[] { "acquired", "before-return", "modify-return", "returned", "before-acquire", "modify-acquire", "acquired" },
            a.Trace);
    }

    [Fact]
    public void Empty_id_is_refused_on_both_ways()
    {
        var pool = new Pool(new ManualFrameClock());
        var item = pool.Acquire(string.Empty);
        // Refused before any hook runs, so the trace still holds only the "acquired" from
        // creation.
        pool.Return(item, string.Empty);
        Assert.Equal(new[] { "acquired" }, item.Trace);
        Assert.Equal(0, pool.GetCount(string.Empty));
        // Asking for an unknown id gives zero instead of throwing.
        Assert.Equal(0, pool.GetCount("never"));
    }

    [Fact]
    public void Typed_return_uses_the_full_type_name_and_clear_forgets()
    {
        var pool = new Pool(new ManualFrameClock());
        var item = new Item();
        // Return without an id files the object under its type's full name. The item was not
        // created by the pool, and is accepted all the same.
        pool.Return(item);
        Assert.Equal(1, pool.GetCount(typeof(Item).FullName!));
        Assert.Equal(typeof(Item).FullName, pool.GetTypeString(typeof(Item)));
        pool.Clear();
        Assert.Equal(0, pool.GetCount(typeof(Item).FullName!));
    }
}
