/*
 * Checks when ScrollRectSnap pulls a list onto a line and what it reports on the way. Make
 * attaches the snap before the list starts and writes its three events into one text log, so their
 * order can be compared too. Lines are 100 units high in a 500 high list, so line n rests at 100 x
 * n. A snap waits until the finger is up and the content is slow, then scrolls to a whole line.
 */
using System.Numerics;
using Brix.Client.Screens.Framework.Scroll;

namespace Brix.Client.Tests.Screens.Framework.Scroll;

public sealed class ScrollRectSnapTests
{
    private static (ListFixture List, ScrollRectSnap Snap, List<string> Log) Make(int items)
    {
        var f = new ListFixture(300, 500, configure: w => w.CellSize = new Vector2(300, 100));
        var snap = f.List.AddComponent<ScrollRectSnap>();
        var log = new List<string>();
        // The invariant format keeps the decimal point in entries such as "Down 3 0.4" under every
        // system culture.
        snap.ScrollChangedEvent += (d, next, r) => log.Add(FormattableString.Invariant($"{d} {next} {r}"));
        snap.VerticalIndexChangedEvent += i => log.Add("line " + i);
        snap.SnapToIndexEvent += i => log.Add("snap " + i);
        f.Start(items);
        f.Host.Tick(1 / 60f);
        return (f, snap, log);
    }

    [Fact]
    public void A_drag_released_at_rest_snaps_forward_to_the_next_line_at_the_rest_speed()
    {
        var (f, snap, log) = Make(100);
        f.Host.Input.PointerDown(new(150, 450));
        f.Host.Tick(1 / 60f);
        f.Host.Input.PointerMove(new(150, 439));
        f.Host.Tick(1 / 60f);
        for (var i = 1; i <= 8; i++)
        {
            f.Host.Input.PointerMove(new(150, 439 - 30 * i));
            f.Host.Tick(1 / 60f);
        }

        f.Host.TickFrames(90, 1 / 60f); // held still: the measured velocity fades out
        Assert.Equal(240, f.Content.AnchoredPosition.Y, 2);
        Assert.Equal("Down 3 0.4", log[^1]);
        // Even at rest the held finger holds the snap back; the release below triggers it within
        // one tick.
        Assert.DoesNotContain("snap 3", log);
        f.Host.Input.PointerUp(new(150, 199));
        f.Host.Tick(1 / 60f);
        Assert.Equal("snap 3", Assert.Single(log, e => e.StartsWith("snap", StringComparison.Ordinal)));
        Assert.Equal(5, snap.SnapSpeed);
        f.Host.TickFrames(120, 1 / 60f);
        Assert.Equal(300, f.Content.AnchoredPosition.Y);
        Assert.Contains("line 3", log);
    }

    [Fact]
    public void A_fling_coasts_until_it_is_slow_and_then_snaps_ahead()
    {
        var (f, snap, log) = Make(1000);
        f.View.Velocity = new Vector2(0, 900);
        f.Host.Tick(1 / 60f);
        // At 900 units per second the content is still too fast to snap, so the first tick must
        // log none.
        Assert.DoesNotContain(log, e => e.StartsWith("snap", StringComparison.Ordinal));
        f.Host.TickFrames(240, 1 / 60f);
        var snapEntry = Assert.Single(log, e => e.StartsWith("snap", StringComparison.Ordinal));
        Assert.Equal(3, snap.SnapSpeed); // under 100 units per second, divided by 30
        f.Host.TickFrames(200, 1 / 60f);
        // Cuts off "snap " to get the line number. Where the fling ends depends on the coasting,
        // so the test checks that the content rests on the line announced.
        Assert.Equal(int.Parse(snapEntry[5..], System.Globalization.CultureInfo.InvariantCulture) * 100, f.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void A_list_whose_items_all_fit_never_snaps_or_reports_lines()
    {
        // Three lines take 300 of the 500 units in view, so there is nothing to scroll. The
        // velocity of 50 is below the limit of 100 and would cause a snap in a longer list.
        var (f, _, log) = Make(3);
        f.Drag(new(150, 450), new(150, 300), settleFrames: 120);
        f.View.Velocity = new Vector2(0, 50);
        f.Host.TickFrames(60, 1 / 60f);
        Assert.Empty(log);
    }

    [Fact]
    public void Moving_back_reports_the_line_behind_and_the_share_left()
    {
        var (f, _, log) = Make(100);
        f.ScrollTo(500);
        f.ScrollTo(430);
        Assert.Equal(["Down 5 0", "line 5", "Up 4 0.7", "line 4"], log);
    }
}
