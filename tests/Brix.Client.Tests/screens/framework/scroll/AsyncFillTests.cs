/*
 * Checks that a list with an AsyncPool filler gets its cells in batches: a 500 px window of 100 px
 * cells requests seven at the start, receives at most two per frame, and ends with items 0 to 6
 * live and no request open.
 */
using System.Numerics;

namespace Brix.Client.Tests.Screens.Framework.Scroll;

public sealed class AsyncFillTests
{
    [Fact]
    public void With_a_filler_cells_arrive_a_batch_at_a_time_until_the_window_is_full()
    {
        var f = new ListFixture(300, 500, configure: w => w.CellSize = new Vector2(300, 100), filler: true);
        f.Filler!.BatchSize = 2;
        f.Filler.OnOpenCooldown = 0.05f;
        f.Filler.Cooldown = 0.05f;
        f.Start(100);
        Assert.Empty(f.LiveItems());
        Assert.Equal(7, f.Widget.PrefabSource!.NumberOfRequests);

        var seen = new List<int>();
        // The limit of 60 frames ends the loop if the filler stalls, and the checks below then
        // fail.
        for (var frame = 0; frame < 60 && f.LiveItems().Length < 7; frame++)
        {
            var before = f.LiveItems().Length;
            f.Host.Tick(1 / 30f);
            var now = f.LiveItems().Length;
            Assert.InRange(now - before, 0, 2);
            seen.Add(now);
        }

        Assert.Equal([0, 1, 2, 3, 4, 5, 6], f.LiveItems());
        Assert.Equal(0, f.Widget.PrefabSource.NumberOfRequests);
        Assert.True(seen.Distinct().Count() >= 4, "filled over several frames: " + string.Join(",", seen));
    }
}
