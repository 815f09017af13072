/*
 * Checks where a list's cells come from, where they go back to and in which order they are filled.
 * Two tests give the widget another source, a shared pool component or a counting pool, and both
 * show that the widget's own pool stays empty. The third keeps the usual pool and turns the
 * filling order round. The source and the options are set before Start, which fills the list.
 */
using System.Numerics;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;

namespace Brix.Client.Tests.Screens.Framework.Scroll;

public sealed class CellRoutingTests
{
    /// <summary>
    /// Hands out the instance parked last and makes a new one only when none is parked. A return
    /// changes neither parent nor active state, so a parked cell stays where it was in the
    /// hierarchy.
    /// </summary>
    private sealed class CountingPool(Component template) : IScrollRectPool
    {
        private readonly Stack<Component> _parked = new();

        public int Given { get; private set; }

        public int Taken { get; private set; }

        public List<int> Indices { get; } = [];

        public Component GetObject(Transform? parent, int index)
        {
            Given++;
            Indices.Add(index);
            var c = _parked.Count > 0 ? _parked.Pop() : Instantiator.Instantiate(template);
            c.Owner.SetParent(parent!.Owner, keepWorld: false);
            return c;
        }

        public void ReturnObject(Component? instance)
        {
            Taken++;
            _parked.Push(instance!);
        }
    }

    [Fact]
    public void Lists_served_by_a_shared_pool_take_and_park_its_instances()
    {
        var f = new ListFixture(300, 300, configure: w => w.CellSize = new Vector2(300, 100));
        var sharedObject = new SceneObject("SharedCells", f.List.Parent, rect: true);
        var shared = sharedObject.AddComponent<ScrollRectSharedPool>();
        shared.Prefab = f.Templates[0];
        f.Widget.SharedPrefabSource = shared;
        f.Start(50);
        f.ScrollTo(2000);
        var live = f.LiveItems();
        Assert.All(live, i => Assert.Same(f.Content.Owner, f.Widget.GetComponentOnIndex(i)!.Owner.Parent));
        Assert.Equal(0, f.Widget.PrefabSource!.Count);

        f.Widget.ClearCells();
        // The parked count equals the former live count, so scrolling 2000 px made no spare
        // instances.
        Assert.Equal(live.Length, shared.Count);
        Assert.Equal(live.Length, sharedObject.Children.Count(c => !c.ActiveSelf));
        f.Widget.RefillCells(0);
        // A refill draws on the parked cells first, so what is left is the difference; a newly
        // made cell would break this sum.
        Assert.Equal(live.Length - f.LiveItems().Length, shared.Count);
        Assert.All(f.LiveItems(), i => Assert.True(f.Widget.GetComponentOnIndex(i)!.Owner.ActiveSelf));
    }

    [Fact]
    public void A_custom_pool_serves_cells_with_their_pool_index()
    {
        var f = new ListFixture(300, 300, configure: w => w.CellSize = new Vector2(300, 100));
        var pool = new CountingPool(f.Templates[0]);
        f.Widget.CustomScrollPool = pool;
        // The first five items give 0, 1, 2, 0 and 1, and the pool receives these numbers instead
        // of the item indices.
        f.Start(40, pools: i => i % 3);
        Assert.Equal(f.LiveItems().Length, pool.Given);
        Assert.Equal([0, 1, 2, 0, 1], pool.Indices);
        f.ScrollTo(1500);
        // 1500 px is 15 rows, which carries the first five cells out of view, so each has to come
        // back.
        Assert.True(pool.Taken >= 5);
        Assert.Equal(0, f.Widget.PrefabSource!.Count);
    }

    [Fact]
    public void Reverse_sorted_rendering_fills_from_the_end_and_puts_new_cells_first()
    {
        var f = new ListFixture(300, 300, configure: w =>
        {
            w.CellSize = new Vector2(300, 100);
            w.ReverseRender = true;
            w.SortRender = true;
        });
        f.Start(20);
        var order = f.Fills.Select(x => x.Item).ToArray();
        Assert.Equal(order.OrderByDescending(i => i), order);
        var siblings = f.Content.Owner.Children.Select(c => c.GetComponent<CountingCell>()!.Item).ToArray();
        Assert.Equal(siblings.Order(), siblings); // the last filled (item 0) went first
    }
}
