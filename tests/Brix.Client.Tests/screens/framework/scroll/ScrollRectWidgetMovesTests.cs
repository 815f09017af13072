/*
 * Checks the scroll widget's own moves, visibility test, movement lock, pivot helper and pool
 * setup. Most tests start from a list of 30 rows, 3000 high in a 500-high view, so the furthest
 * offset is 2500. They change the widget and read the content's position back, ticking the host
 * first where a result depends on a frame.
 */
using System.Numerics;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;

namespace Brix.Client.Tests.Screens.Framework.Scroll;

public sealed class ScrollRectWidgetMovesTests
{
    private static ListFixture Rows()
    {
        var f = new ListFixture(300, 500, configure: w => w.CellSize = new Vector2(300, 100));
        f.Start(30);
        f.Host.Tick(1 / 60f);
        return f;
    }

    [Fact]
    public void Moving_to_the_end_and_by_offsets_keeps_the_cached_position()
    {
        var f = Rows();
        f.Widget.SetToEnd();
        Assert.Equal(2500, f.Content.AnchoredPosition.Y);
        Assert.Equal(new Vector3(0, 2500, 0), f.Widget.ContentAnchoredPosition);
        // X is left out of the comparison; only the distance along the scroll axis has to be zero.
        Assert.Equal(Vector2.Zero, f.Widget.OffsetToEnd() with { X = 0 });
        f.Widget.AddOffsetToContentPosition(new Vector2(0, -700));
        Assert.Equal(1800, f.Content.AnchoredPosition.Y);
        // The cell index and page are read after a frame: 1800 is 18 rows down, or 3.6 views,
        // which counts as page 3.
        f.Host.Tick(1 / 60f);
        Assert.Equal(18, f.Widget.CellIndex);
        Assert.Equal(3, f.Widget.GetPage());
    }

    [Fact]
    public void Visibility_counts_items_inside_the_view_from_the_top()
    {
        var f = Rows();
        // At 1000 the view shows 1000 to 1500, exactly items 10 to 14; item 8 ends at 900 and item
        // 16 begins at 1600.
        f.ScrollTo(1000);
        Assert.False(f.Widget.IsItemOnIndexVisible(8));
        Assert.True(f.Widget.IsItemOnIndexVisible(10));
        Assert.True(f.Widget.IsItemOnIndexVisible(14));
        Assert.False(f.Widget.IsItemOnIndexVisible(16));
    }

    [Fact]
    public void Locking_stops_every_motion_and_unlocking_lets_drags_in_again()
    {
        var f = Rows();
        // A fling and an automatic scroll are both under way before the lock, so ten still frames
        // prove that it holds back each of them.
        f.View.Velocity = new Vector2(0, 800);
        f.Widget.ScrollToCell(20, 10);
        f.Widget.LockMovement();
        Assert.Equal(Vector2.Zero, f.View.Velocity);
        Assert.True(f.Widget.CanAutoScroll());
        Assert.False(f.View.Enabled);
        f.Host.TickFrames(10, 1 / 60f);
        Assert.Equal(0, f.Content.AnchoredPosition.Y);
        f.Widget.UnlockMovement();
        f.Drag(new(150, 450), new(150, 150));
        Assert.True(f.Content.AnchoredPosition.Y > 100);
    }

    [Fact]
    public void A_pivot_change_keeps_the_rect_in_place()
    {
        _ = new Brix.Engine.Hosting.EngineHost();
        var parent = new SceneObject("Parent", rect: true);
        parent.Rect!.SizeDelta = new Vector2(1000, 1000);
        var rect = new SceneObject("Cell", parent, rect: true).Rect!;
        rect.Place(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(40, 60), new(200, 100));
        // At scale 2 the 200 x 100 rect shows as 400 x 200, so the new pivot lies 200 left and 100
        // up. A correction from the unscaled size would cover only half of that.
        rect.LocalScale = new Vector3(2, 2, 1);
        var before = rect.WorldBounds();
        ScrollRectWidget.SetPivot(rect, new Vector2(0, 1));
        Assert.Equal(new Vector2(0, 1), rect.Pivot);
        var after = rect.WorldBounds();
        Assert.Equal(before.X, after.X, 3);
        Assert.Equal(before.Y, after.Y, 3);
    }

    [Fact]
    public void Pools_can_be_told_to_hand_out_the_pooled_component_of_their_template()
    {
        var f = new ListFixture(300, 500, configure: w => w.CellSize = new Vector2(300, 100));
        var image = f.Templates[0].Owner.AddComponent<Brix.Engine.Ui.Image>();
        // The source is pointed at another component of the same template object, so the call has
        // something to change back.
        f.Widget.PrefabSource!.Prefab = image;
        f.Widget.SetPoolComponent();
        Assert.Same(f.Templates[0], f.Widget.PrefabSource.Prefab);
    }
}
