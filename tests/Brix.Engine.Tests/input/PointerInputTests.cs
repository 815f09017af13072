/*
 * Checks which object receives pointer events and in what order. Tests lay boxes on canvases
 * through UiFixture, attach recording components, feed input to the host and tick once before
 * reading the recorded names. The hit is decided by camera, canvas order, masks and the switches
 * that make something hittable, and the event then goes to the nearest handler at or above the hit
 * object.
 */
using Brix.Engine.Core;
using Brix.Engine.Input;
using Brix.Engine.Ui;
using static Brix.Engine.Tests.UiFixture;

namespace Brix.Engine.Tests.Input;

public class PointerInputTests
{
    /// <summary>
    /// Records both press and drag events in one list, so tests can compare their order as well as
    /// their presence.
    /// </summary>
    private sealed class Handler : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
        IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerDown(PointerEventData data) => Events.Add("down");

        public void OnPointerUp(PointerEventData data) => Events.Add("up");

        public void OnPointerClick(PointerEventData data) => Events.Add("click");

        public void OnBeginDrag(PointerEventData data) => Events.Add("begin");

        public void OnDrag(PointerEventData data) => Events.Add("drag");

        public void OnEndDrag(PointerEventData data) => Events.Add("end");
    }

    /// <summary>
    /// Has no drag interfaces, so a press that moves far away still yields just "down" and "up".
    /// With Handler the same movement would add drag events.
    /// </summary>
    private sealed class ClickOnly : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerDown(PointerEventData data) => Events.Add("down");

        public void OnPointerUp(PointerEventData data) => Events.Add("up");

        public void OnPointerClick(PointerEventData data) => Events.Add("click");
    }

    /// <summary>
    /// Puts the recorder on the image's own object, so a hit on that image needs no climbing.
    /// </summary>
    private static Handler HandlerOn(Image image) => image.Owner.AddComponent<Handler>();

    [Fact]
    public void Click_goes_to_the_topmost_hit_and_climbs_to_the_nearest_handler()
    {
        var host = Host();
        var back = Canvas("back", sortingOrder: 0);
        var front = Canvas("front", sortingOrder: 1);
        var under = HandlerOn(Box("under", back, 0, 0, 500, 500));
        var panel = Box("panel", front, 100, 100, 300, 300);
        var onPanel = HandlerOn(panel);
        Box("icon", panel.Owner, 10, 10, 50, 50); // no handler: the click climbs to the panel

        // The icon starts at 10 inside a panel that starts at 100, so it covers 110 to 160 and
        // this point is on it.
        host.Input.Click(P(120, 120));
        host.Tick(0.01f);
        Assert.Equal(["down", "up", "click"], onPanel.Events);
        Assert.Empty(under.Events);

        // Beyond the panel, which ends at 400, but still on the 500 wide box of the back canvas.
        host.Input.Click(P(450, 450));
        host.Tick(0.01f);
        Assert.Equal(["down", "up", "click"], under.Events);
    }

    /// <summary>
    /// The cover lies exactly over the lower box. Each variant takes away one condition for being
    /// hit, so the same click must land on the box below and leave no trace on the cover.
    /// </summary>
    [Theory]
    [InlineData("blocks-off")]
    [InlineData("no-raycast-target")]
    [InlineData("raycaster-disabled")]
    [InlineData("canvas-disabled")]
    [InlineData("inactive")]
    [InlineData("sorted-below")]
    public void Pointer_passes_through_what_cannot_be_hit(string variant)
    {
        var host = Host();
        var back = Canvas("back", 0);
        var front = Canvas("front", 1);
        var under = HandlerOn(Box("under", back, 0, 0, 500, 500));
        var cover = Box("cover", front, 0, 0, 500, 500);
        var onCover = HandlerOn(cover);
        host.Tick(0.01f); // the change below comes after a draw list was built and must still be seen
        switch (variant)
        {
            case "blocks-off":
                front.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case "no-raycast-target":
                cover.RaycastTarget = false;
                break;
            case "raycaster-disabled":
                front.GetComponent<GraphicRaycaster>()!.Enabled = false;
                break;
            case "canvas-disabled":
                front.GetComponent<Canvas>()!.Enabled = false;
                break;
            case "inactive":
                cover.Owner.SetActive(false);
                break;
            case "sorted-below":
                // Below the back canvas's order of 0. The cover can still be hit, but it is no
                // longer on top.
                front.GetComponent<Canvas>()!.SortingOrder = -1;
                break;
        }
        host.Input.Click(P(10, 10));
        host.Tick(0.01f);
        Assert.Equal(["down", "up", "click"], under.Events);
        Assert.Empty(onCover.Events);
    }

    [Fact]
    public void Camera_depth_beats_canvas_sorting_order_and_overlays_beat_cameras()
    {
        var host = Host();
        var low = Camera("low", 0);
        var high = Camera("high", 1);
        // Order 100 on the lower camera loses to order 0 on the higher one: camera depth is
        // compared before sorting order. Three events stand for down, up and click.
        var a = HandlerOn(Box("a", Canvas("a", 100, low), 0, 0, 100, 100));
        var b = HandlerOn(Box("b", Canvas("b", 0, high), 0, 0, 100, 100));
        host.Input.Click(P(50, 50));
        host.Tick(0.01f);
        Assert.Empty(a.Events);
        Assert.Equal(3, b.Events.Count);

        // No camera, so this canvas is an overlay. It wins despite an order of -100.
        var o = HandlerOn(Box("o", Canvas("o", -100), 0, 0, 100, 100));
        host.Input.Click(P(50, 50));
        host.Tick(0.01f);
        Assert.Equal(3, o.Events.Count);

        // A disabled camera takes its canvases with it: the click falls through to the lower camera.
        o.Owner.SetActive(false);
        high.Enabled = false;
        host.Input.Click(P(50, 50));
        host.Tick(0.01f);
        // Still 3 from the first click. The lower camera's box now has its own three, so the last
        // click went there alone.
        Assert.Equal(3, b.Events.Count);
        Assert.Equal(3, a.Events.Count);
    }

    /// <summary>
    /// The limit is inclusive: with a threshold of 10, a move of 9 is still a click and a move of
    /// exactly 10 starts a drag.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void Drag_begins_after_the_threshold_and_cancels_the_click(float distance, bool drags)
    {
        var host = Host();
        var h = HandlerOn(Box("b", Canvas("c"), 0, 0, 500, 500));
        host.Input.DragThreshold = 10;
        host.Input.PointerDown(P(100, 100));
        host.Input.PointerMove(P(100 + distance, 100));
        // The release is still on the 500 wide box, so a missing click can be due only to the
        // drag.
        host.Input.PointerUp(P(100 + distance, 100));
        host.Tick(0.01f);
        // One move past the threshold sends both "begin" and "drag", and "up" comes before "end".
        Assert.Equal(drags ? ["down", "begin", "drag", "up", "end"] : ["down", "up", "click"], h.Events);
    }

    [Fact]
    public void Release_outside_the_pressed_object_is_not_a_click_and_masks_clip_hits()
    {
        var host = Host();
        var canvas = Canvas("c");
        var h = Box("b", canvas, 0, 0, 100, 100).Owner.AddComponent<ClickOnly>();
        host.Input.PointerDown(P(50, 50));
        // Off the 100 wide box. The pressed object still gets "up", but a click needs the release
        // to be on it as well.
        host.Input.PointerUp(P(300, 300));
        host.Tick(0.01f);
        Assert.Equal(["down", "up"], h.Events);

        var viewport = Box("viewport", canvas, 200, 0, 100, 100);
        viewport.Owner.AddComponent<RectMask>();
        // Leaves the viewport to clip without catching clicks itself.
        viewport.RaycastTarget = false;
        // Spans 200 to 600 across, of which the mask shows 200 to 300. The click at 350 is cut off
        // and the one at 250 counts, so a single set of events is expected.
        var inner = HandlerOn(Box("inner", viewport.Owner, 0, 0, 400, 100));
        host.Input.Click(P(350, 50)); // on the inner box, but outside its mask
        host.Input.Click(P(250, 50));
        host.Tick(0.01f);
        Assert.Equal(["down", "up", "click"], inner.Events);
    }

    [Fact]
    public void Input_keeps_working_at_time_scale_zero_and_back_key_lasts_one_frame()
    {
        var host = Host();
        host.Time.TimeScale = 0;
        var h = HandlerOn(Box("b", Canvas("c"), 0, 0, 100, 100));
        host.Input.Click(P(5, 5));
        host.Input.PressBack();
        host.Tick(0.01f);
        Assert.Contains("click", h.Events);
        Assert.True(host.Input.BackPressed);
        // BackPressed holds through the tick after the key press, and the following tick clears
        // it.
        host.Tick(0.01f);
        Assert.False(host.Input.BackPressed);
    }
}
