/*
 * Runs the recycling scroll list through its fixture: layout of cells, the window of live cells,
 * pooling, events, and starting and stopping. Start fills the list, ScrollTo moves it, and
 * LiveItems tells which items hold a cell afterwards. Most tests use rows 100 high in a 500-high
 * view, so an offset divided by 100 is the first visible item. Cells count their own pool hooks,
 * which lets a test tell a reused instance from a new one.
 */
using System.Numerics;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Tests.Support;

namespace Brix.Client.Tests.Screens.Framework.Scroll;

public sealed class ScrollRectWidgetTests
{
    // Cells 100 high with no spacing: a 500-high view fits 5 lines.
    private static ListFixture Rows(float viewHeight = 500, Action<ScrollRectWidget>? configure = null, int templates = 1) =>
        new(300, viewHeight, configure: w =>
        {
            // The default size is set before the caller's configuration runs, so a test can
            // replace it, as the grid test does with 100 x 100.
            w.CellSize = new Vector2(300, 100);
            configure?.Invoke(w);
        }, templates: templates);

    [Fact]
    public void A_grid_makes_whole_lines_and_sizes_its_content_for_them()
    {
        var f = Rows(configure: w =>
        {
            w.ContentConstraintCount = 3;
            w.CellSize = new Vector2(100, 100);
            w.ContentSpacing = new Vector2(0, 10);
            w.ContentPadding = new ScrollRectPadding { Top = 5, Bottom = 7 };
        });
        f.Start(10);
        // Each line takes 110 with its spacing, the last one too, which gives 12 + 440 = 452.
        Assert.Equal(5 + 7 + 4 * 110, f.Content.Height); // 10 items in 3 columns are 4 lines
        Assert.Equal(new Vector2(50, -55), f.Widget.GetCellPosition(0));
        Assert.Equal(new Vector2(250, -55), f.Widget.GetCellPosition(2));
        Assert.Equal(new Vector2(50, -385), f.Widget.GetCellPosition(9));
    }

    [Fact]
    public void Only_the_window_and_its_margin_hold_cells_and_the_window_follows_the_scroll()
    {
        var f = Rows();
        f.Start(100);
        Assert.Equal(5, f.Widget.LinesPerView);
        // At the top there are no lines above to keep, so the margin adds only items 5 and 6 to
        // the visible 0 to 4.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], f.LiveItems()); // threshold 4: a margin of 2 lines
        f.ScrollTo(2000); // first visible item 20
        Assert.Equal(20, f.Widget.CellIndex);
        // Away from the ends the margin applies on both sides: 2 + 5 + 2 cells, from item 18 to
        // item 26.
        Assert.Equal(Enumerable.Range(18, 9), f.LiveItems());
        var cell = (CountingCell)f.Widget.GetComponentOnIndex(20)!;
        Assert.Equal(20, cell.Item);
        Assert.Equal(new Vector2(150, -2050), cell.Rect!.AnchoredPosition);
    }

    [Theory]
    [InlineData(100, 1, 1)] // 1 line per view: threshold 1, margin 1
    [InlineData(300, 3, 2)] // 3 lines per view: threshold 2, margin 2
    [InlineData(500, 5, 2)] // 5 lines per view: threshold 4, margin 2
    public void The_margin_follows_the_lines_per_view(float viewHeight, int lines, int margin)
    {
        var f = Rows(viewHeight);
        f.Start(100);
        // Row 30 of 100 is far enough from both ends that neither margin is cut short. With 3
        // lines and a margin of 2, items 28 to 34 are live.
        f.ScrollTo(3000);
        Assert.Equal(lines, f.Widget.LinesPerView);
        Assert.Equal(Enumerable.Range(30 - margin, lines + 2 * margin), f.LiveItems());
    }

    [Fact]
    public void Cells_staying_in_the_window_are_moved_not_refilled_and_instances_are_reused()
    {
        var f = Rows();
        f.Start(10_000);
        var created = f.Host.LiveComponentCount;
        var y = 0f;
        // A step of 137 is no multiple of the row height, so the window moves on by one or two
        // rows at a time and stops at varying places inside a row.
        for (; y < 400_000; y += 137)
        {
            f.ScrollTo(y);
        }

        Assert.InRange(f.Host.LiveComponentCount, created - 50, created + 50); // no instance piles up
        var pool = f.Widget.PrefabSource!;
        // Live and pooled instances are counted together, so a cell that was given back and not
        // reused would show up here.
        Assert.InRange(f.LiveItems().Length + pool.Count, 7, 11);
        var fillsBefore = f.Fills.Count;
        // The loop leaves y one step past the last position used, which was 399,903. Ten further
        // is 399,913, still in row 3999, so no cell may be filled again.
        f.ScrollTo(y - 137 + 10); // a little further inside the same window step
        Assert.Equal(fillsBefore, f.Fills.Count);
        foreach (var item in f.LiveItems())
        {
            Assert.Equal(item, ((CountingCell)f.Widget.GetComponentOnIndex(item)!).Item);
        }
    }

    [Fact]
    public void Instances_get_their_pool_hooks_as_they_come_and_go()
    {
        var f = Rows();
        f.Start(100);
        // Keeps the instance itself rather than its index, so its hook counts can still be read
        // once it shows another item.
        var first = (CountingCell)f.Widget.GetComponentOnIndex(0)!;
        Assert.Equal((1, 0), (first.Acquired, first.Returned));
        f.ScrollTo(2000);
        // Given back when item 0 left the window, then taken again for one of the items that came in.
        Assert.Equal((2, 1), (first.Acquired, first.Returned));
        Assert.InRange(first.Item, 18, 26);
        Assert.Same(first, f.Widget.GetComponentOnIndex(first.Item));
    }

    [Fact]
    public void Without_recycling_every_item_has_a_cell_wherever_the_list_is()
    {
        var f = Rows(configure: w => w.RecycleDisabled = true);
        f.Start(40);
        // Row 25 is at the top here, so items 0 and 39 are both far outside the view and its usual
        // margin.
        f.ScrollTo(2500);
        Assert.Equal(Enumerable.Range(0, 40), f.LiveItems());
    }

    [Fact]
    public void An_empty_source_refills_to_no_cells_padding_only_and_one_page()
    {
        var f = Rows(configure: w => w.ContentPadding = new ScrollRectPadding { Top = 20, Bottom = 30 });
        f.Widget.SetCellTopOffset(0, 15);
        f.Start(0);
        Assert.Empty(f.LiveItems());
        // The top offset of 15 counts although there is no item to shift: 20 + 30 + 15 = 65.
        Assert.Equal(65, f.Content.Height);
        Assert.Equal(1, f.Widget.NumberOfPages);
    }

    [Fact]
    public void Variable_sizes_stack_along_the_axis_one_item_per_line()
    {
        var f = Rows(configure: w =>
        {
            w.VariableCellSize = true;
            w.ContentConstraintCount = 3;
            w.ContentSpacing = new Vector2(0, 10);
            w.CellSize = new Vector2(300, 50);
        });
        // The heights repeat as 50, 100, 150 and 200, so four items with their spacing take 540.
        f.Start(100, sizes: i => new Vector2(300, 50 + i % 4 * 50));
        Assert.Equal(1, f.Widget.ContentConstraintCount);
        Assert.Equal(-25, f.Widget.GetCellPosition(0).Y);
        Assert.Equal(-(60 + 50), f.Widget.GetCellPosition(1).Y); // 50 + 10 before it, half of its 100
        Assert.Equal(-(60 + 110 + 160 + 210 + 25), f.Widget.GetCellPosition(4).Y);
        var total = Enumerable.Range(0, 100).Sum(i => 10 + 50 + i % 4 * 50);
        Assert.Equal(total, f.Content.Height);
        f.ScrollTo(600); // items 0-4 end at 60, 170, 330, 540, 600
        // Item 4 ends exactly at the offset of 600 and is still the current one; an item is passed
        // only once the offset goes beyond its end.
        Assert.Equal(4, f.Widget.CellIndex);
    }

    [Fact]
    public void An_item_that_changes_pool_gets_an_instance_of_its_new_pool()
    {
        var pools = new int[20];
        var f = Rows(templates: 2);
        // The pool is looked up through the array each time it is asked for, so changing an entry
        // later moves that item to another pool without a new start.
        f.Start(20, pools: i => pools[i]);
        var old = (CountingCell)f.Widget.GetComponentOnIndex(3)!;
        Assert.Equal("Cell0", old.Owner.Name);
        pools[3] = 1;
        // Refreshing positions is enough to swap the instance: the old cell goes back to pool 0,
        // where it is the one idle instance, and pool 1 supplies the new one.
        f.Widget.RefreshCellsPositions();
        var fresh = (CountingCell)f.Widget.GetComponentOnIndex(3)!;
        Assert.Equal("Cell1", fresh.Owner.Name);
        Assert.Equal(1, old.Returned);
        Assert.Equal(1, f.Widget.PrefabSources![0]!.Count);
    }

    [Fact]
    public void Scroll_to_cell_refuses_bad_indices_and_speeds_with_a_warning_only()
    {
        var f = Rows();
        f.Start(10);
        using var log = new LogCapture("ScrollToCell");
        // With 10 items the last valid index is 9, so 10 is just out of range. The second call has
        // a good index and fails on its speed alone.
        f.Widget.ScrollToCell(10, 5);
        f.Widget.ScrollToCell(3, 0);
        Assert.Equal(["ScrollToCell: Invalid index 10", "ScrollToCell: Invalid speed 0"], log.Entries.Select(e => e.Text));
        Assert.False(f.Scroller.IsAutoScrollingScheduled);
    }

    [Fact]
    public void Scroll_to_cell_brings_the_item_to_the_top()
    {
        var f = Rows(configure: w => w.ContentPadding = new ScrollRectPadding { Top = 10 });
        f.Start(100);
        f.Widget.ScrollToCell(42, 10);
        f.Host.TickFrames(60, 1 / 60f);
        // The target includes the padding above the first row: 10 + 42 * 100 = 4210, which puts
        // the item's top edge at the view's top.
        Assert.Equal(4210, f.Content.AnchoredPosition.Y);
        Assert.Equal(42, ((CountingCell)f.Widget.GetComponentOnIndex(42)!).Item);
        // The cell's centre is at -4260, so with the content at 4210 it lies 50 below the view's
        // top.
        Assert.True(f.Widget.IsItemOnIndexVisible(42) || f.Widget.GetCellPosition(42).Y + f.Content.AnchoredPosition.Y < 0);
    }

    [Fact]
    public void Starting_before_init_only_warns()
    {
        var f = Rows();
        using var log = new LogCapture("StartWidget");
        // The fixture's Start has not been called, so the widget has no items yet; the call must
        // log and return without making cells.
        f.Widget.StartWidget(true, 0);
        Assert.Equal("StartWidget: not initialized!", Assert.Single(log.Entries).Text);
        Assert.Empty(f.LiveItems());
    }

    [Fact]
    public void After_clearing_the_late_pass_is_silent_until_the_next_refill()
    {
        var f = Rows();
        f.Start(100);
        var events = 0;
        f.Widget.CellIndexChangedEvent += _ => events++;
        f.Widget.FloatIndexChangedEvent += _ => events++;
        f.Widget.UpdatedEvent += _ => events++;
        f.Widget.ClearCells();
        f.ScrollTo(1000);
        Assert.Equal(0, events);
        // A refill ends the silence. The same scroll to 1000 that raised nothing before must now
        // raise all three kinds of event.
        f.Widget.RefillCells(0);
        f.ScrollTo(1000);
        Assert.True(events >= 3);
    }

    [Fact]
    public void Pulling_down_past_the_top_by_one_step_reports_a_line_further()
    {
        var f = Rows(configure: w => w.ContentConstraintCount = 2);
        f.Start(100);
        var reported = new List<int>();
        // Subscribed after the start, so the list holds only what the pull itself reports.
        f.Widget.CellIndexChangedEvent += reported.Add;
        f.ScrollTo(-100);
        // The distance past the top counts by its size, not its direction: 100 is one line, and
        // one line of two columns is index 2.
        Assert.Equal([2], reported);
    }

    [Fact]
    public void Refilling_at_an_offset_starts_the_window_there()
    {
        var f = Rows();
        var offsets = new List<int>();
        // Subscribed before the start, because the start does the first refill, at offset 0.
        f.Widget.RefillEvent += (_, o) => offsets.Add(o);
        f.Start(100);
        f.Widget.RefillCells(50);
        Assert.Equal([0, 50], offsets);
        // Item 50 begins at 50 * 100, so the content moves there and the window is built around it
        // rather than around item 0.
        Assert.Equal(5000, f.Content.AnchoredPosition.Y);
        Assert.Contains(50, f.LiveItems());
        Assert.DoesNotContain(0, f.LiveItems());
    }

    [Fact]
    public void Stopping_locks_the_list_and_starting_unlocks_it()
    {
        var f = Rows();
        f.Start(100);
        f.Widget.Stop(withClearCells: true);
        Assert.False(f.View.Enabled);
        Assert.Empty(f.LiveItems());
        // The same drag is made twice, once locked and once after the restart, so the lock alone
        // explains the difference.
        f.Drag(new(150, 450), new(150, 100));
        Assert.Equal(0, f.Content.AnchoredPosition.Y);
        f.Widget.StartWidget(true, 0);
        f.Drag(new(150, 450), new(150, 100));
        Assert.True(f.Content.AnchoredPosition.Y > 100);
    }

    [Fact]
    public void A_drag_and_the_wheel_both_scroll_the_list()
    {
        var f = Rows();
        f.Start(100);
        // The 120 settling frames let the fling die out; any speed left over would be added to the
        // wheel's distance measured below.
        f.Drag(new(150, 450), new(150, 50), steps: 4, settleFrames: 120);
        var afterDrag = f.Content.AnchoredPosition.Y;
        Assert.True(afterDrag > 400, "the fling carries on, got " + afterDrag);
        Assert.Contains(f.Widget.CellIndex, f.LiveItems());
        // A negative wheel value scrolls down the list, so three notches raise the offset by three
        // wheel steps.
        f.Host.Input.Scroll(new(150, 250), new(0, -3));
        f.Host.Tick(1 / 60f);
        Assert.Equal(afterDrag + 3 * f.View.WheelStep, f.Content.AnchoredPosition.Y, 1);
    }
}
