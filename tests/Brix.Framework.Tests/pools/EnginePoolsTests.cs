
/*
 * Checks two ways of reusing scene objects cloned from a template. PoolStreamTypeComponent keeps a
 * first-in, first-out queue per string id and hides returned objects according to its mode. The
 * static ObjectPool keeps a last-in, first-out stack per template and calls the IPoolable hooks.
 * Its stacks are shared by the process, so each test makes its own template.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using global::Utils;
using QuillMoor.Common;
using QuillMoor.Pooler;

namespace Brix.Framework.Tests.Pools;

public class EnginePoolsTests
{
    private readonly EngineHost _host = new();

    /// <summary>
    /// Counts the hook calls, so a test can tell a newly created instance from a reused one.
    /// </summary>
    public sealed class Cell : Component, IPoolable
    {
        public int Retrieved;
        public int Returned;

        public void OnRetrieveFromPool() => Retrieved++;

        public void OnReturnToPool() => Returned++;
    }

    private static Cell Template(string name = "CellTemplate") => new SceneObject(name).AddComponent<Cell>();

    [Fact]
    public void Named_pool_creates_then_reuses_and_parks_by_position()
    {
        var pool = new PoolStreamTypeComponent("PoolsBehaviour", 0, 5000, PoolStreamTypeComponent.PoolMode.Position, null, 13, new ManualFrameClock());
        var template = Template();
        var first = pool.Acquire<Cell>(template, "cell");
        Assert.NotSame(template, first);
        // The clone keeps the template's name without any suffix.
        Assert.Equal("CellTemplate", first.Owner.Name);
        Assert.Equal(1, pool.Stats.Created);

        first.Transform.Position = new Vector3(3, 4, 0);
        pool.Return(first, "cell");
        // In Position mode a returned object is moved far away instead of being deactivated.
        Assert.Equal(new Vector3(0, 5000, 0), first.Transform.Position);

        var again = pool.Acquire<Cell>(template, "cell");
        Assert.Same(first, again);
        // Acquiring resets the position to zero; the earlier (3, 4, 0) is not restored.
        Assert.Equal(Vector3.Zero, again.Transform.Position);
        Assert.Equal(1, pool.Stats.Reused);
    }

    [Fact]
    public void Activation_mode_deactivates_returned_objects_and_activates_acquired_ones()
    {
        var pool = new PoolStreamTypeComponent("ChestsPool", 0, 5000, PoolStreamTypeComponent.PoolMode.Activation, null, 11, new ManualFrameClock());
        var template = Template();
        var a = pool.Acquire<Cell>(template, "chest");
        var b = pool.Acquire<Cell>(template, "chest");
        pool.Return(a, "chest");
        pool.Return(b, "chest");
        Assert.False(a.Owner.ActiveSelf);

        Assert.Same(a, pool.Acquire<Cell>(template, "chest")); // first in, first out
        Assert.True(a.Owner.ActiveSelf);
        Assert.Same(b, pool.Acquire<Cell>(template, "chest"));
    }

    [Fact]
    public void Missing_object_is_never_queued()
    {
        var pool = new PoolStreamTypeComponent("P", 0, 5000, PoolStreamTypeComponent.PoolMode.None, null, 4, new ManualFrameClock());
        // A null return is ignored: it does not throw and adds nothing to the queue.
        pool.Return(null!, "x");
        Assert.Equal(0, pool.GetCount("x"));
    }

    [Fact]
    public void Object_pool_reuses_the_last_returned_first_and_skips_destroyed()
    {
        var template = Template("Row");
        var parent = new SceneObject("list");
        var a = ObjectPool.RetrieveInstanceFromPool(parent, template);
        var b = ObjectPool.RetrieveInstanceFromPool(parent, template);
        Assert.Equal(0, a.Retrieved); // a new instance gets no retrieve call

        // Returned in the order a, b, so b lies on top of the stack and comes back first.
        ObjectPool.ReturnInstanceToPool(a, template);
        ObjectPool.ReturnInstanceToPool(b, template);
        Assert.False(a.Owner.ActiveInHierarchy);
        Assert.Equal(1, a.Returned);

        // Changed while the object is pooled, to show that retrieving resets the scale to one.
        a.Owner.Transform.LocalScale = new Vector3(2, 2, 2);
        Assert.Same(b, ObjectPool.RetrieveInstanceFromPool(parent, template));
        Assert.Same(a, ObjectPool.RetrieveInstanceFromPool(parent, template));
        Assert.Equal(Vector3.One, a.Transform.LocalScale);
        Assert.Same(parent, a.Owner.Parent);
        // Still 1 after two retrievals, because the first one created the object.
        Assert.Equal(1, a.Retrieved);

        ObjectPool.ReturnInstanceToPool(a, template);
        ObjectPool.ReturnInstanceToPool(b, template);
        // The destroyed b is on top of the stack, so the pool has to discard it and go on to a.
        // Destroying at once makes it count as dead before the next call.
        b.Owner.Destroy(now: true);
        Assert.Same(a, ObjectPool.RetrieveInstanceFromPool(parent, template));
    }

    [Fact]
    public void Children_are_returned_together()
    {
        var template = Template("Slot");
        var parent = new SceneObject("grid");
        ObjectPool.RetrieveInstanceFromPool(parent, template);
        ObjectPool.RetrieveInstanceFromPool(parent, template);
        // Takes every child off the parent and puts it on this template's stack, so the child
        // count drops to 0 and the stack holds 2.
        ObjectPool.ReturnChildrenInstancesToPool(parent, template);
        Assert.Equal(0, parent.ChildCount);
        Assert.Equal(2, ObjectPool.AssertPoolAndStackExists(template).Count);
    }
}
