/*
 * Drives the demo scene of three lists with simulated pointer input in a 1920x1080 window: heroes
 * of varied heights, a long leaderboard and an endless market. Open loads the scene and returns
 * the parts that its build callback captured, Fling performs one quick drag, and Live gives the
 * items that hold a cell. The tests fling, tick until the motion has had time to settle, and only
 * then compare positions, cell counts or reported pages.
 */
using System.Numerics;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Client.Screens.Framework.Scroll.Demo;
using Brix.Engine.Hosting;
using Brix.Engine.Raylib;

namespace Brix.Client.Tests.Screens.Framework.Scroll;

public sealed class ListsDemoTests
{
    private static (EngineHost Host, ListsDemo.Parts Parts) Open()
    {
        var host = new EngineHost();
        host.Screen.Set(1920, 1080);
        // Filled by the build callback, so it holds the parts only once the scene has been loaded
        // and built.
        ListsDemo.Parts? parts = null;
        host.Scenes.Register(ListsDemo.Name, scene => parts = ListsDemo.Build(scene, AssetPaths.Locate().Root));
        host.Scenes.Load(ListsDemo.Name);
        host.TickFrames(3, 1 / 60f);
        return (host, parts!);
    }

    /// <summary>
    /// Spreads the drag over four frames and releases at the end point. A 600 px drag moves 150 px
    /// per frame, which leaves the list with speed to carry on after the release.
    /// </summary>
    private static void Fling(EngineHost host, Vector2 from, Vector2 to)
    {
        host.Input.PointerDown(from);
        host.Tick(1 / 60f);
        for (var i = 1; i <= 4; i++)
        {
            host.Input.PointerMove(Vector2.Lerp(from, to, i / 4f));
            host.Tick(1 / 60f);
        }

        host.Input.PointerUp(to);
        host.Tick(1 / 60f);
    }

    private static int[] Live(ScrollRectWidget w) => [.. Enumerable.Range(0, w.GetTotalCount()).Where(i => w.GetComponentOnIndex(i) != null)];

    [Fact]
    public void The_hero_list_shows_100_items_of_varied_heights_from_two_alternating_templates()
    {
        var (host, parts) = Open();
        var example = parts.Heroes.Owner.GetComponent<ScrollRectExample>()!;
        Assert.True(example.Initialized);
        Assert.Equal(ScrollRectExample.ItemCount, parts.Heroes.GetTotalCount());
        var heights = Enumerable.Range(0, 100).Select(i => example.Source!.GetDataAtIndex(i).Height).ToArray();
        Assert.All(heights, h => Assert.InRange(h, example.MinHeight, example.MaxHeight));
        // Guards against a source that gives every item the same height, which the range check
        // above would let through.
        Assert.True(heights.Distinct().Count() > 10);
        var first = parts.Heroes.GetComponentOnIndex(0)!;
        var second = parts.Heroes.GetComponentOnIndex(1)!;
        Assert.Equal(("HeroRowLight", "HeroRowDark"), (first.Owner.Name, second.Owner.Name));
        Assert.Equal("0", ((ScrollRectExampleIcon)first).Text!.Text);
        Assert.Equal(new Vector2(example.ItemWidth, heights[1]), second.Rect!.SizeDelta);

        var live = Live(parts.Heroes).Length;
        Fling(host, new(300, 900), new(300, 300));
        host.TickSeconds(4, 1 / 60f);
        Assert.True(parts.Heroes.CellIndex > 3, "the fling carried the list on to item " + parts.Heroes.CellIndex);
        // With varied heights the number of cells that fill the view changes with the position.
        // Four either way allows for that, while cells left behind by the fling would push the
        // count up.
        Assert.InRange(Live(parts.Heroes).Length, live - 4, live + 4);
    }

    [Fact]
    public void The_leaderboard_scrolls_ten_thousand_rows_recycling_its_cells_and_snaps_to_rows()
    {
        var (host, parts) = Open();
        var board = parts.Leaderboard;
        Assert.Equal(10_000, board.GetTotalCount());
        // Taken across the whole host before scrolling. The band of 200 checked later leaves room
        // for a few cells more or less, but not for components that pile up as rows go by.
        var before = host.LiveComponentCount;
        for (var i = 0; i < 12; i++)
        {
            Fling(host, new(1000, 900), new(1000, 200));
            host.TickFrames(20, 1 / 60f);
        }

        host.TickSeconds(6, 1 / 60f);
        Assert.True(board.CellIndex > 100, "flings reached row " + board.CellIndex);
        Assert.InRange(host.LiveComponentCount, before - 200, before + 200);
        Assert.Contains(board.CellIndex, Live(board));
        // Snapped: the content rests on a whole row.
        Assert.Equal(0, (board.ScrollRectView!.ContentAnchoredPosition.Y - 12) % board.GetCellSizeWithSpacing(), 1);
        // The wheel is turned after the board has come to rest, and two frames later no velocity
        // may remain, so a wheel step does not start a glide.
        host.Input.Scroll(new(1000, 500), new(0, 2));
        host.TickFrames(2, 1 / 60f);
        Assert.True(board.ScrollRectView.Velocity == Vector2.Zero);
    }

    [Fact]
    public void The_market_pages_through_its_offers_endlessly()
    {
        var (host, parts) = Open();
        var shown = new List<int>();
        parts.Market.OnPanelChangeEvent += (_, id) => shown.Add(id);
        // Each 500 px drag to the left turns one page, and 90 frames give it 1.5 seconds to settle
        // before the next. From page 0 of five, six drags report 1 to 4, then wrap to 0 and reach
        // 1 again.
        for (var i = 0; i < 6; i++)
        {
            Fling(host, new(1800, 500), new(1300, 500));
            host.TickFrames(90, 1 / 60f);
        }

        Assert.Equal([1, 2, 3, 4, 0, 1], shown);
    }
}
