/*
 * Checks the timing of ScrollRectScroller's animated scrolls and how they give way to a drag.
 * ScheduleScroll only records a target; the next tick starts the move, which then covers a fixed
 * share of the remaining distance per step until it lands exactly. Make provides 100 items of
 * height 100 in a 1000 high list, so item n starts at 100 x n. InvalidateBeforeDrag is called
 * directly in the later tests, while the waiting case uses real pointer input.
 */
using System.Numerics;

namespace Brix.Client.Tests.Screens.Framework.Scroll;

public sealed class ScrollRectScrollerTests
{
    private static ListFixture Make()
    {
        var f = new ListFixture(300, 1000, configure: w => w.CellSize = new Vector2(300, 100));
        f.Start(100);
        f.Host.Tick(1 / 60f);
        return f;
    }

    [Fact]
    public void Each_step_covers_the_fixed_fraction_and_the_last_lands_on_the_target()
    {
        var f = Make();
        Assert.Equal(0.02f, f.Host.Time.FixedDeltaTime);
        var begun = 0;
        var ended = 0;
        f.Scroller.OnBeginScrollEvent += _ => begun++;
        f.Scroller.OnEndScrollEvent += _ => ended++;
        // Speed 10 times the fixed step of 0.02 gives the share of 0.2, whatever the frame time of
        // 1/60. From 0 to 1000 the first step covers 200 and the second 0.2 x 800 = 160, hence
        // 360.
        f.Scroller.ScrollSpeed = 10;
        f.Scroller.ScheduleScroll(new Vector2(0, 1000));
        f.Host.Tick(1 / 60f);
        Assert.Equal(200, f.Content.AnchoredPosition.Y, 2); // one fifth of the way
        f.Host.Tick(1 / 60f);
        Assert.Equal(360, f.Content.AnchoredPosition.Y, 2);
        f.Host.TickFrames(60, 1 / 60f);
        // Compared without a tolerance: taking a fifth of the rest each time would never quite
        // arrive, so the last step has to set the target itself.
        Assert.Equal(1000, f.Content.AnchoredPosition.Y);
        Assert.Equal((1, 1), (begun, ended));
        Assert.False(f.Scroller.IsAutoScroll || f.Scroller.IsAutoScrollingScheduled);
    }

    [Fact]
    public void A_target_within_reach_ends_on_the_first_step_exactly_there()
    {
        var f = Make();
        f.Content.AnchoredPosition = new Vector2(0, 500);
        // One unit away is close enough to finish in a single step, where a fifth of the way would
        // give 500.2.
        f.Scroller.ScheduleScroll(new Vector2(0, 501));
        f.Host.Tick(1 / 60f);
        Assert.Equal(501, f.Content.AnchoredPosition.Y);
        Assert.False(f.Scroller.IsAutoScroll);
    }

    [Fact]
    public void A_scroll_scheduled_during_a_drag_waits_for_the_drag_to_end()
    {
        var f = Make();
        f.Host.Input.PointerDown(new(150, 900));
        f.Host.Tick(1 / 60f);
        f.Host.Input.PointerMove(new(150, 880));
        f.Host.Tick(1 / 60f);
        Assert.True(f.View.IsDragging);
        f.Widget.ScrollToCell(50, 10);
        f.Host.TickFrames(5, 1 / 60f);
        Assert.True(f.Scroller.IsAutoScrollingScheduled);
        f.Host.Input.PointerUp(new(150, 880));
        f.Host.TickFrames(90, 1 / 60f);
        // Item 50 starts at 50 x 100 = 5000, which is reached after the release although the drag
        // had moved the content in the meantime.
        Assert.Equal(5000, f.Content.AnchoredPosition.Y);
    }

    /// <summary>
    /// The remaining distance decides, not the original one: 640 is near enough to end and 960 is
    /// not.
    /// </summary>
    [Theory]
    [InlineData(800, true)]
    [InlineData(1200, false)]
    public void Before_a_drag_a_near_scroll_ends_and_a_far_one_keeps_going(float distance, bool ends)
    {
        var f = Make();
        f.Scroller.ScheduleScroll(new Vector2(distance, 0));
        f.Host.Tick(1 / 60f); // the first step covers a fifth: 1200 leaves 960 to go, 800 leaves 640
        Assert.True(f.Scroller.IsAutoScroll);
        f.Scroller.InvalidateBeforeDrag();
        Assert.Equal(!ends, f.Scroller.IsAutoScroll);
    }

    [Fact]
    public void Before_a_drag_a_scroll_that_is_only_scheduled_is_dropped()
    {
        var f = Make();
        var ended = 0;
        f.Scroller.OnEndScrollEvent += _ => ended++;
        f.Scroller.ScheduleScroll(new Vector2(0, 5000));
        f.Scroller.InvalidateBeforeDrag();
        Assert.False(f.Scroller.IsAutoScrollingScheduled);
        f.Host.TickFrames(5, 1 / 60f);
        Assert.Equal(0, f.Content.AnchoredPosition.Y);
        // A scroll that never began raises no end event, so a listener that pairs begin with end
        // stays in balance.
        Assert.Equal(0, ended);
    }
}
