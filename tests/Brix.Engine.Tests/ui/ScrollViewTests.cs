/*
 * Checks scrolling by drag, wheel, code and inertia on a list taller than its view. Make builds
 * the view and content, and Drag plays a pointer gesture with one frame per step, so that speed
 * can be measured. The content's anchored Y is the result to read: 0 shows the top and 600, which
 * is 1000 - 400, the bottom. Movement type and inertia decide what happens at the edges and after
 * release.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Ui;
using static Brix.Engine.Tests.UiFixture;

namespace Brix.Engine.Tests.Ui;

public class ScrollViewTests
{
    // A 400-high viewport over 1000-high content anchored at the top (y grows upward: scrolling down raises y).
    private static (EngineHost Host, ScrollView View, RectTransform Content) Make(MovementType type, bool inertia = true)
    {
        var host = Host();
        var image = Box("scroll", Canvas("c"), 0, 0, 300, 400);
        image.Owner.AddComponent<RectMask>();
        var view = image.Owner.AddComponent<ScrollView>();
        var content = new SceneObject("content", image.Owner, rect: true).Rect!;
        // Anchors stretched across the top edge with a zero width delta keep the content as wide
        // as the view. The pivot on the top edge makes Y the distance scrolled down.
        content.Place(new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 1000));
        view.Content = content;
        view.Horizontal = false;
        view.MovementType = type;
        view.Inertia = inertia;
        host.Tick(1 / 60f);
        return (host, view, content);
    }

    private static void Drag(EngineHost host, float fromY, float toY, int steps)
    {
        host.Input.PointerDown(P(150, fromY));
        host.Tick(1 / 60f);
        for (var i = 1; i <= steps; i++)
        {
            // The product is a float before it is divided by steps, so the pointer moves in even
            // parts; with steps at 0 the loop is skipped and the pointer jumps at release.
            host.Input.PointerMove(P(150, fromY + (toY - fromY) * i / steps));
            host.Tick(1 / 60f);
        }
        host.Input.PointerUp(P(150, toY));
        host.Tick(1 / 60f);
    }

    [Fact]
    public void Drag_moves_content_and_inertia_carries_it_on_then_decays()
    {
        var (host, view, content) = Make(MovementType.Elastic);
        Drag(host, 350, 150, 4); // pull up by 200 px over 4 frames; the drag starts after the first 50
        var released = content.AnchoredPosition.Y;
        // Three of the four 50 px moves count fully, which gives the lower bound of 150; the upper
        // bound leaves room for the first move and some inertia in the release frame.
        Assert.InRange(released, 150, 240);
        // 50 px per 1/60 s is 3000 units a second, so 1000 is a loose bound that allows for
        // smoothing.
        Assert.True(view.Velocity.Y > 1000);
        host.TickFrames(30, 1 / 60f);
        var later = content.AnchoredPosition.Y;
        Assert.True(later > released + 100);
        host.TickSeconds(10, 1 / 60f);
        Assert.Equal(Vector2.Zero, view.Velocity);
        // The fling overshot the bottom edge and the elastic edge brought it back exactly there.
        Assert.Equal(600, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Elastic_content_pulled_past_the_top_resists_and_springs_back()
    {
        var (host, view, content) = Make(MovementType.Elastic, inertia: false);
        Drag(host, 100, 300, 4); // pull down by 200 past the top edge
        var pulled = content.AnchoredPosition.Y;
        Assert.InRange(pulled, -199, -20); // rubber band: less than the pointer moved
        host.TickSeconds(1, 1 / 60f);
        // With inertia off, the return to the edge is the spring's work alone. It may still be a
        // little short after one second, but must not swing past the top.
        Assert.InRange(content.AnchoredPosition.Y, -1f, 0.001f);
        Assert.Equal(1, view.VerticalNormalizedPosition, 2);
    }

    [Fact]
    public void Clamped_content_stops_at_the_edge_and_normalized_position_round_trips()
    {
        var (host, view, content) = Make(MovementType.Clamped, inertia: false);
        Drag(host, 100, 300, 4);
        Assert.Equal(0, content.AnchoredPosition.Y, 3);

        // The normalized position runs from 1 at the top to 0 at the bottom, so Y is (1 - value) *
        // 600 and 0.5 gives 300.
        view.VerticalNormalizedPosition = 0; // bottom
        Assert.Equal(600, content.AnchoredPosition.Y, 2);
        view.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(300, content.AnchoredPosition.Y, 2);
        Assert.Equal(0.5f, view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Wheel_scrolls_and_a_child_button_still_clicks_without_a_drag()
    {
        var (host, view, content) = Make(MovementType.Clamped, inertia: false);
        view.ScrollSensitivity = 50;
        // A negative wheel step scrolls down: two steps times the sensitivity of 50 raise the
        // content by 100.
        host.Input.Scroll(P(150, 200), new Vector2(0, -2));
        host.Tick(1 / 60f);
        Assert.Equal(100, content.AnchoredPosition.Y, 3);

        var row = Box("row", content.Owner, 0, 100, 300, 80);
        var clicks = 0;
        row.Owner.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        host.Input.Click(P(150, 50)); // content moved up 100: the row's top is now at 0
        host.Tick(1 / 60f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Center_on_item_puts_it_mid_view_within_bounds()
    {
        var (host, view, content) = Make(MovementType.Clamped, inertia: false);
        var middle = Box("middle", content.Owner, 0, 500, 300, 100); // centre 550 from the content top
        var last = Box("last", content.Owner, 0, 900, 300, 100);
        view.CenterOn(middle.RectTransform);
        Assert.Equal(350, content.AnchoredPosition.Y, 2); // 550 - 200 (half the viewport)
        // The centre of the last row is at 950, and 950 - 200 = 750 would show empty space below
        // the content, so the result stops at 600.
        view.CenterOn(last.RectTransform);
        Assert.Equal(600, content.AnchoredPosition.Y, 2); // clamped at the bottom edge
    }

    [Theory]
    [InlineData(MovementType.Elastic, true)]
    [InlineData(MovementType.Clamped, true)]
    [InlineData(MovementType.Elastic, false)]
    public void A_centred_item_stays_in_the_middle_over_the_next_frames(MovementType type, bool inertia)
    {
        var (host, view, content) = Make(type, inertia);
        var middle = Box("middle", content.Owner, 0, 500, 300, 100);
        view.Velocity = new System.Numerics.Vector2(0, 900); // a fling still running when the list is told where to look
        // Centring has to cancel the running fling as well: at 900 units a second, the half second
        // below would otherwise carry the content far from 350.
        view.CenterOn(middle.RectTransform);
        host.TickFrames(30, 1 / 60f);
        Assert.Equal(350, content.AnchoredPosition.Y, 2);
        Assert.Equal(System.Numerics.Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void Dragging_from_a_button_in_the_list_scrolls_and_does_not_click()
    {
        var (host, view, content) = Make(MovementType.Clamped, inertia: false);
        var row = Box("row", content.Owner, 0, 100, 300, 80);
        var clicks = 0;
        row.Owner.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        // The press lands on the row, which spans 100 to 180, and moves up by 100 in four steps.
        // Once that counts as a drag, the release no longer clicks.
        Drag(host, 140, 40, 4);
        Assert.Equal(0, clicks);
        // The bound is well under 100 because part of the movement is used up before the drag
        // starts.
        Assert.True(content.AnchoredPosition.Y > 40);
    }
}
