/*
 * Tests two helpers that work beside a scroll view: one hands drags across a strip's axis to the
 * list around it, the other centres an item in its view. Nested builds a strip inside a vertical
 * list and plays pointer drags on it. Map builds a single 400 x 400 view with one item in it. Both
 * run one frame before a test uses them, and the tests then compare content offsets.
 */
using System.Numerics;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Screens.Framework.Scroll;

public sealed class ScrollUtilitiesTests
{
    /// <summary>A vertical engine scroll view holding a horizontal toolkit strip near its top.</summary>
    private sealed class Nested
    {
        public Nested()
        {
            (Host, var canvas) = TestCanvas.Make();
            var outer = new SceneObject("Outer", canvas, rect: true);
            outer.Rect!.Place(new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(800, 800));
            outer.AddComponent<Image>();
            Outer = outer.AddComponent<ScrollView>();
            Outer.Horizontal = false;
            // Inertia is off here and on the strip, so content stays where the pointer left it and
            // offsets can be compared exactly.
            Outer.Inertia = false;
            var outerContent = new SceneObject("Content", outer, rect: true).Rect!;
            outerContent.Place(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 3000));
            Outer.Content = outerContent;

            var strip = new SceneObject("Strip", outerContent.Owner, rect: true);
            strip.Rect!.Place(new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(800, 200));
            strip.AddComponent<Image>();
            Inner = strip.AddComponent<ScrollRectView>();
            Inner.Horizontal = true;
            Inner.Vertical = false;
            Inner.Inertia = false;
            Inner.MovementType = MovementTypeID.Unrestricted;
            InnerContent = new SceneObject("Content", strip, rect: true).Rect!;
            InnerContent.Place(new(0, 0), new(0, 1), new(0, 0.5f), Vector2.Zero, new(4000, 0));
            Inner.Content = InnerContent;
            // The redirect's target is not assigned. It has to find the outer list from its place
            // in the hierarchy, which the first test checks.
            Redirect = strip.AddComponent<ScrollRectDragRedirect>();
            Redirect.RedirectVertical = true;
            Host.Tick(1 / 60f);
        }

        public EngineHost Host { get; }

        public ScrollView Outer { get; }

        public ScrollRectView Inner { get; }

        public RectTransform InnerContent { get; }

        public ScrollRectDragRedirect Redirect { get; }

        /// <summary>
        /// The first step is relative and decides the drag's direction; the end point is absolute.
        /// Each pointer event gets its own frame, so the direction is settled before the long move
        /// arrives.
        /// </summary>
        public void Drag(Vector2 from, Vector2 firstStep, Vector2 to)
        {
            Host.Input.PointerDown(from);
            Host.Tick(1 / 60f);
            Host.Input.PointerMove(from + firstStep);
            Host.Tick(1 / 60f);
            Host.Input.PointerMove(to);
            Host.Tick(1 / 60f);
            Host.Input.PointerUp(to);
            Host.Tick(1 / 60f);
        }
    }

    [Fact]
    public void A_vertical_swipe_on_the_inner_strip_scrolls_the_outer_list_only()
    {
        var n = new Nested();
        Assert.Same(n.Outer.Owner, n.Redirect.Target);
        // The pointer travels 212 up, but the first 12 only start the drag, so the outer list
        // moves by 200.
        n.Drag(new(400, 150), new(0, -12), new(0 + 400, 150 - 212));
        Assert.Equal(200, n.Outer.Content!.AnchoredPosition.Y, 1);
        Assert.Equal(0, n.InnerContent.AnchoredPosition.X);
        Assert.False(n.Redirect.IsRedirecting);
        // The strip must be usable again after the release, so nothing that held it still during
        // the redirect may remain.
        Assert.False(n.Inner.Disabled || n.Inner.LockedUpdate);
    }

    [Theory]
    [InlineData(-12, 0)]
    [InlineData(-12, -12)] // equal movement on both axes is never redirected
    public void A_horizontal_or_diagonal_start_stays_with_the_inner_strip(float dx, float dy)
    {
        var n = new Nested();
        // The long move is 300 to the left, counted from the first step, so the strip moves by
        // exactly -300 whichever way the drag began.
        n.Drag(new(400, 150), new(dx, dy), new(400 + dx - 300, 150 + dy));
        Assert.Equal(-300, n.InnerContent.AnchoredPosition.X, 1);
        Assert.Equal(0, n.Outer.Content!.AnchoredPosition.Y, 1);
    }

    /// <summary>An engine scroll view of the given content size over a 400 x 400 masked view.</summary>
    private static (ScrollView View, ScrollRectEnsureVisible Centre, RectTransform Item) Map(Vector2 contentSize, Vector2 itemAt)
    {
        var host = new EngineHost();
        host.Screen.Set(1920, 1080);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var o = new SceneObject("Map", canvas, rect: true);
        o.Rect!.Place(new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(400, 400));
        var view = o.AddComponent<ScrollView>();
        var mask = new SceneObject("Mask", o, rect: true);
        mask.Rect!.FitParent();
        mask.AddComponent<RectMask>();
        var content = new SceneObject("Content", mask, rect: true).Rect!;
        // Anchors and pivot are at the top left, so an offset of zero shows the content's top left
        // corner, and scrolling right or down gives a negative X or a positive Y.
        content.Place(new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, contentSize);
        view.Content = content;
        view.Viewport = mask.Rect;
        var item = new SceneObject("Item", content.Owner, rect: true).Rect!;
        // The item's pivot is its centre, so itemAt is the point to be centred. Y is negated
        // because it is given as a distance down from the top.
        item.Place(new(0, 1), new(0, 1), new(0.5f, 0.5f), new(itemAt.X, -itemAt.Y), new(50, 50));
        var centre = o.AddComponent<ScrollRectEnsureVisible>();
        host.Tick(1 / 60f);
        return (view, centre, item);
    }

    [Fact]
    public void Centring_an_item_moves_it_to_the_mask_centre_and_leaves_a_centred_one_alone()
    {
        var (view, centre, item) = Map(new(2000, 2000), new(1000, 1000));
        // The helper was given no mask, so it must have found the one below the view by itself.
        Assert.NotNull(centre.MaskTransform);
        centre.CenterOnItem(item);
        // The item's centre is at 1000 and the middle of the view at 200, so the content moves by
        // 800 on each axis.
        Assert.Equal(new Vector2(-800, 800), view.Content!.AnchoredPosition);
        var before = view.NormalizedPosition;
        // A second call must leave the position exactly as it is, so repeated centring does not
        // drift.
        centre.CenterOnItem(item);
        Assert.Equal(before, view.NormalizedPosition);
    }

    [Fact]
    public void Centring_on_a_scaled_content_uses_its_shown_size()
    {
        // The campaign map zooms its road to the window's height.
        var (view, centre, item) = Map(new(2000, 2000), new(1000, 1000));
        view.Content!.LocalScale = new Vector3(2, 2, 1);
        centre.CenterOnItem(item);
        // At scale 2 the item is shown 2000 from the corner, and 2000 - 200 = 1800. Reckoning with
        // the unscaled size would give 800.
        Assert.Equal(-1800, view.Content.AnchoredPosition.X, 1);
        Assert.Equal(1800, view.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Centring_near_an_edge_stops_at_the_edge()
    {
        var (view, centre, item) = Map(new(2000, 2000), new(100, 100));
        centre.CenterOnItem(item);
        // Centring a point at 100 would need an offset of 100 - 200 = -100, beyond the top left
        // corner, so both axes stop at 0.
        Assert.Equal(Vector2.Zero, view.Content!.AnchoredPosition);
        Assert.Equal(new Vector2(0, 1), view.NormalizedPosition);
    }

    [Theory]
    [InlineData(400, 400)] // content exactly as large as the view
    [InlineData(0, 0)] // an empty list
    public void Centring_in_a_list_that_cannot_scroll_stays_finite(float w, float h)
    {
        var (view, centre, item) = Map(new(w, h), new(300, 300));
        centre.CenterOnItem(item);
        // The room to scroll is 0 in the first case and -400 in the second, so a position
        // expressed as a share of it could become infinite or not a number. The test asks only for
        // finite values, not for a certain place.
        Assert.True(float.IsFinite(view.NormalizedPosition.X) && float.IsFinite(view.NormalizedPosition.Y));
        Assert.True(float.IsFinite(view.Content!.AnchoredPosition.X) && float.IsFinite(view.Content.AnchoredPosition.Y));
    }
}
