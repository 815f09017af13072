/*
 * Tests the plain vertical list, which stacks its rows by layout and keeps all of them alive. Make
 * builds a list 300 high, adds rows and runs one frame so that the layout has sized the content.
 * The tests then scroll through the list's own methods and read the content's offset, where 0 is
 * the top and larger values are further down.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Layout;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Screens.Framework.Scroll;

public sealed class VerticalScrollListTests
{
    // Rows 100 high, 10 apart, under 5 of padding: row i spans 5 + 110 i to 105 + 110 i from the content's top.
    private const float ViewHeight = 300;

    private static (EngineHost Host, VerticalScrollList List) Make(int rows)
    {
        var (host, canvas) = TestCanvas.Make();
        var viewport = new SceneObject("List", canvas, rect: true);
        viewport.Rect!.Place(new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(400, ViewHeight));
        // The last two padding values are the top, 5, and the bottom, 7.
        var list = VerticalScrollList.Create(viewport, 10, new Padding(0, 0, 5, 7));
        AddRows(list, rows);
        host.Tick(1 / 60f);
        return (host, list);
    }

    private static void AddRows(VerticalScrollList list, int rows)
    {
        for (var i = 0; i < rows; i++)
        {
            new SceneObject("Row" + i, list.Content, rect: true).Sized(new Vector2(380, 100));
        }
    }

    private static float Offset(VerticalScrollList list) => list.View!.Content!.AnchoredPosition.Y;

    [Fact]
    public void Rows_are_stacked_from_the_top_and_the_content_grows_with_them()
    {
        var (_, list) = Make(10);
        var content = list.View!.Content!;
        Assert.Same(list.Content.Rect, content);
        Assert.Equal(5 + (10 * 100) + (9 * 10) + 7, content.Height);
        var row = list.Content.Children[3].Rect!;
        // Takes the row's upper corner to world space and then into the content's, so the check
        // does not depend on the row's own anchors or pivot.
        var top = Vector2.Transform(row.LocalRect.Max, row.LocalToWorld * content.WorldToLocal).Y;
        Assert.Equal(content.LocalRect.YMax - 5 - (3 * 110), top, 2);
        Assert.False(list.View.Horizontal);
        Assert.NotNull(list.Owner.GetComponent<RectMask>());
        Assert.True(list.Owner.GetComponent<Image>()!.RaycastTarget);
    }

    [Fact]
    public void Cleared_rows_are_gone_at_once_and_new_ones_size_the_content_alone()
    {
        var (host, list) = Make(10);
        list.ClearRows();
        // Checked before any frame has run: the old rows must be gone already, or the two added
        // next would be stacked below them.
        Assert.Empty(list.Content.Children);
        AddRows(list, 2);
        host.Tick(1 / 60f);
        Assert.Equal(2, list.Content.Children.Count);
        Assert.Equal(5 + 210 + 7, list.View!.Content!.Height);
    }

    [Theory]
    [InlineData(new[] { 5 }, 355)] // below the view: its bottom comes to the view's bottom
    [InlineData(new[] { 5, 1 }, 115)] // above the view: its top comes to the view's top
    [InlineData(new[] { 5, 1, 2 }, 115)] // already wholly shown: nothing moves
    [InlineData(new[] { 9 }, 795)] // the last row: its bottom at the view's, the padding still hidden
    public void Ensuring_a_row_is_visible_scrolls_as_little_as_needed(int[] rows, float offset)
    {
        var (host, list) = Make(10);
        foreach (var row in rows)
        {
            list.EnsureVisible(list.Content.Children[row].Rect!);
            host.Tick(1 / 60f);
        }

        Assert.Equal(offset, Offset(list), 2);
    }

    [Fact]
    public void Scrolling_to_the_top_brings_the_first_row_back_and_stops_a_fling()
    {
        var (host, list) = Make(10);
        list.EnsureVisible(list.Content.Children[9].Rect!);
        // At this speed the list would move about 33 in a frame, so the five frames below would
        // show a fling that was not stopped.
        list.View!.Velocity = new Vector2(0, 2000);
        list.ScrollToTop();
        host.TickFrames(5, 1 / 60f);
        Assert.Equal(0, Offset(list), 2);
    }

    [Fact]
    public void A_list_shorter_than_its_view_does_not_move_for_a_row()
    {
        var (_, list) = Make(2);
        // Two rows make a content of 5 + 210 + 7 = 222 in a view of 300, so there is no room to
        // scroll.
        list.EnsureVisible(list.Content.Children[1].Rect!);
        Assert.Equal(0, Offset(list), 2);
    }
}
