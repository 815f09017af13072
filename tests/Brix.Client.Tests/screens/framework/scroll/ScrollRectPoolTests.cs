/*
 * Exercises the cell pools: taking and parking instances, serving counted requests, and filling in
 * the background. Scene supplies an inactive template, a parking object and a content parent on
 * layer 5. A request is only a count; FillPool adds a parked instance, DispatchInstances announces
 * it, and GetRequestedObject hands it out and lowers the count. AsyncPool calls on its pools from
 * its tick, and ScrollRectSharedPool puts itself into that filler's list.
 */
using System.Numerics;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Hosting;

namespace Brix.Client.Tests.Screens.Framework.Scroll;

public sealed class ScrollRectPoolTests
{
    /// <summary>
    /// The template sits under a deactivated holder, so it is itself out of use while copies of it
    /// are taken. Layer 5 on the content makes it visible whether an instance takes over its
    /// parent's layer.
    /// </summary>
    private static (EngineHost Host, SceneObject Parking, SceneObject Content, CountingCell Template) Scene()
    {
        var host = new EngineHost();
        var root = new SceneObject("Root", rect: true);
        var holder = new SceneObject("Templates", root, rect: true);
        holder.SetActive(false);
        var template = new SceneObject("Cell", holder, rect: true).AddComponent<CountingCell>();
        var content = new SceneObject("Content", root, rect: true) { Layer = 5 };
        return (host, new SceneObject("Parking", root, rect: true), content, template);
    }

    /// <summary>
    /// Position mode parks by moving the instance to y = 5000 under the same parent, still active
    /// and with its x kept. Activation mode deactivates it and moves it under the parking object.
    /// In both, the next request gets the same instance back, active, with its acquire count at 2.
    /// </summary>
    [Theory]
    [InlineData(PoolMode.Position)]
    [InlineData(PoolMode.Activation)]
    public void Parked_instances_leave_sight_by_the_pool_mode_and_come_back_placed(PoolMode mode)
    {
        var (_, parking, content, template) = Scene();
        var pool = new ScrollRectPool(template);
        pool.Init(parking.Transform, mode, 5000, 0);
        var cell = (CountingCell)pool.GetObject(content.Transform, 0);
        Assert.Same(content, cell.Owner.Parent);
        Assert.Equal(5, cell.Owner.Layer);
        cell.Transform.LocalPosition = new Vector3(30, 40, 0);
        pool.ReturnObject(cell);

        Assert.Equal((1, 1), (cell.Acquired, cell.Returned));
        if (mode == PoolMode.Position)
        {
            Assert.True(cell.Owner.ActiveSelf);
            Assert.Same(content, cell.Owner.Parent);
            Assert.Equal(new Vector3(30, 5000, 0), cell.Transform.LocalPosition);
        }
        else
        {
            Assert.False(cell.Owner.ActiveSelf);
            Assert.Same(parking, cell.Owner.Parent);
        }

        Assert.Same(cell, pool.GetObject(content.Transform, 0));
        Assert.True(cell.Owner.ActiveSelf);
        Assert.Equal(2, cell.Acquired);
    }

    /// <summary>
    /// Position mode leaves the parked cell under the content, so the second take finds the parent
    /// unchanged and skips the placement. The scale, rotation and layer 9 set in between would be
    /// reset if it ran again.
    /// </summary>
    [Fact]
    public void Taking_with_the_parent_it_already_has_keeps_its_placement_and_layer()
    {
        var (_, parking, content, template) = Scene();
        var pool = new ScrollRectPool(template);
        pool.Init(parking.Transform, PoolMode.Position, 5000, 0);
        var cell = pool.GetObject(content.Transform, 0);
        cell.Transform.LocalScale = new Vector3(2, 2, 1);
        cell.Transform.LocalRotation = 30;
        cell.Owner.Layer = 9;
        pool.ReturnObject(cell);
        pool.GetObject(content.Transform, 0);

        Assert.Equal(new Vector3(2, 2, 1), cell.Transform.LocalScale);
        Assert.Equal(30, cell.Transform.LocalRotation);
        Assert.Equal(9, cell.Owner.Layer);
    }

    [Fact]
    public void An_instance_destroyed_while_parked_is_skipped()
    {
        var (_, parking, content, template) = Scene();
        var pool = new ScrollRectPool(template);
        pool.Init(parking.Transform, PoolMode.Activation, 5000, 0);
        var a = pool.GetObject(content.Transform, 0);
        var b = pool.GetObject(content.Transform, 0);
        pool.ReturnObject(a);
        pool.ReturnObject(b);
        b.Owner.Destroy(now: true);

        // Two takes empty the parked list, so a destroyed instance still in it would turn up in
        // one of them. After a, nothing usable is left and the pool has to make a new instance.
        Assert.Same(a, pool.GetObject(content.Transform, 0));
        Assert.NotSame(b, pool.GetObject(content.Transform, 0));
    }

    [Fact]
    public void Requests_count_down_to_zero_and_are_served_only_from_parked_instances()
    {
        var (_, parking, content, template) = Scene();
        var pool = new ScrollRectPool(template);
        pool.Init(parking.Transform, PoolMode.Position, 5000, 3);
        // Cancelling with nothing requested must not take the count below zero, or the next
        // request would be swallowed.
        pool.CancelRequest();
        Assert.Equal(0, pool.NumberOfRequests);
        pool.RequestObjectAsync();
        // With nothing parked the call returns null and leaves the request standing; it does not
        // create an instance on the spot.
        Assert.Null(pool.GetRequestedObject(content.Transform));
        Assert.Equal(1, pool.NumberOfRequests);

        var ready = new List<int>();
        pool.InstancesReadyEvent += ready.Add;
        pool.DispatchInstances();
        Assert.Empty(ready);
        pool.FillPool();
        pool.DispatchInstances();
        // The event carries the last value given to Init, 3 here. The dispatch before FillPool
        // raised nothing, as no instance was waiting.
        Assert.Equal([3], ready);
        var served = pool.GetRequestedObject(content.Transform);
        Assert.NotNull(served);
        Assert.Same(content, served.Owner.Parent);
        Assert.Equal(0, pool.NumberOfRequests);
        // Once the count is 0 a further call returns null and the count stays at 0.
        Assert.Null(pool.GetRequestedObject(content.Transform));
        Assert.Equal(0, pool.NumberOfRequests);
    }

    [Fact]
    public void Waiting_instances_beyond_the_requests_make_the_filler_idle()
    {
        var (_, parking, _, template) = Scene();
        var filler = parking.AddComponent<AsyncPool>();
        var pool = new ScrollRectPool(template);
        pool.Init(parking.Transform, PoolMode.Position, 5000, 0);
        for (var i = 0; i < 3; i++)
        {
            pool.FillPool();
        }

        pool.RequestObjectAsync();
        pool.RequestObjectAsync();
        // Requirements are requests minus parked instances: 2 - 3 = -1. At zero or below there is
        // nothing for the filler to make.
        Assert.Equal(-1, pool.NumberOfRequirements);
        filler.Pools = [pool];
        // The filler is ticked by hand for about 0.66 seconds, and the count must still be the 3
        // made above.
        for (var i = 0; i < 20; i++)
        {
            filler.Tick(0.033f);
        }

        Assert.Equal(3, pool.Count);
        var ready = new List<int>();
        pool.InstancesReadyEvent += ready.Add;
        pool.DispatchInstances();
        Assert.Equal([0], ready);
    }

    [Fact]
    public void The_shared_pool_parks_under_itself_deactivated_and_ticks_its_filler()
    {
        var (host, parking, content, template) = Scene();
        var filler = parking.AddComponent<AsyncPool>();
        // Without the two waits the filler can work from its first ticks, which keeps the run
        // short.
        filler.OnOpenCooldown = 0;
        filler.Cooldown = 0;
        var shared = parking.AddComponent<ScrollRectSharedPool>();
        // The prefab has to be set before the first tick; after that tick the shared pool is found
        // in the filler's list.
        shared.Prefab = template;
        host.Tick(1 / 30f);
        Assert.Same(shared, Assert.Single(filler.Pools));

        var cell = shared.GetObject(content.Transform, 0);
        shared.ReturnObject(cell);
        Assert.False(cell.Owner.ActiveSelf);
        Assert.Same(parking, cell.Owner.Parent);

        var ready = 0;
        shared.InstancesReadyEvent += () => ready++;
        for (var i = 0; i < 4; i++)
        {
            shared.RequestObjectAsync();
        }

        host.TickFrames(30, 1 / 30f);
        // The cell returned earlier is parked as well, so the count is checked as a minimum and
        // not as an exact number.
        Assert.True(shared.Count >= 4, "the filler made the requested instances, parked " + shared.Count);
        Assert.True(ready > 0);
        var served = shared.GetRequestedObject(content.Transform)!;
        Assert.True(served.Owner.ActiveSelf);
        // Serving one of the four requests leaves three.
        Assert.Equal(3, shared.NumberOfRequests);
    }
}
