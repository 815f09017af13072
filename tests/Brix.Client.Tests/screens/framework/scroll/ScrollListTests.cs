/*
 * Builds real lists and grids through ScrollList on a test canvas and checks the widget tree, the
 * cell positions and the wheel response. Build makes a 400 x 400 two-column list around an
 * inactive cell template, and Start then feeds it integers and starts the widget. Positions can be
 * asked for after Start, since the item count sets the lines. Expected numbers are cell centres
 * measured from the content's top-left corner, so y runs negative downwards.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Tests.Screens.Framework.Scroll;

public sealed class ScrollListTests
{
    /// <summary>
    /// The spacing and the padding differ on each axis (10 and 20, 5 and 7), so that a mix-up of x
    /// and y or of left and top changes the expected positions instead of passing unnoticed.
    /// </summary>
    private static (EngineHost Host, ScrollRectWidget Widget) Build(bool vertical, float panelAlpha = ScrollList.PanelAlpha)
    {
        var (host, canvas) = TestCanvas.Make();
        var cell = Cell(canvas);
        var list = new SceneObject("List", canvas, rect: true);
        list.Rect!.Place(new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, new(400, 400));
        var widget = ScrollList.Make(new ScreenKit(host), list, panelAlpha, vertical)
            .Cells(cell, new Vector2(100, 100), new Vector2(10, 20), new ScrollRectPadding { Left = 5, Top = 7 }, columns: 2);
        return (host, widget);
    }

    // A 100 x 100 cell template, parked inactive.
    private static CountingCell Cell(SceneObject canvas)
    {
        var templates = new SceneObject("Templates", canvas, rect: true);
        templates.SetActive(false);
        return new SceneObject("Cell", templates, rect: true).Sized(new Vector2(100, 100)).AddComponent<CountingCell>();
    }

    /// <summary>
    /// The source is filled before Init hands it over, and StartWidget comes last. The callback
    /// binds a cell by writing the item into its CountingCell, which it reaches through the cell's
    /// owner.
    /// </summary>
    private static void Start(ScrollRectWidget widget, int count)
    {
        var source = new ScrollRectData<int>();
        for (var i = 0; i < count; i++)
        {
            source.AddData(i);
        }

        widget.Init(source, false, (cell, item) => cell.Owner.GetComponent<CountingCell>()!.Item = item);
        widget.StartWidget(true, 0);
    }

    /// <summary>
    /// A vertical list anchors its content along the whole top edge with the pivot at (0.5, 1), so
    /// added height grows downwards. A horizontal one uses the left edge and pivot (0, 0.5), so
    /// added width grows to the right.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1, 1, 1, 0.5f, 1)]
    [InlineData(false, 0, 0, 0, 1, 0, 0.5f)]
    public void The_list_clips_a_view_whose_content_runs_from_the_leading_edge(bool vertical, float minX, float minY, float maxX, float maxY, float pivotX, float pivotY)
    {
        var (_, widget) = Build(vertical, panelAlpha: 0.55f);
        var list = widget.Owner;
        Assert.NotNull(list.GetComponent<RectMask>());
        Assert.NotNull(list.GetComponent<ScrollRectScroller>());
        Assert.Equal(new Rgba(1, 1, 1, 0.55f), list.GetComponent<Image>()!.Colour);
        Assert.True(list.GetComponent<Image>()!.RaycastTarget);
        var view = list.GetComponent<ScrollRectView>()!;
        Assert.Equal(vertical, view.Vertical);
        Assert.Equal(!vertical, view.Horizontal);
        Assert.Same(list.Find("Content")!.Rect, view.Content);
        Assert.Equal(new Vector2(minX, minY), view.Content!.AnchorMin);
        Assert.Equal(new Vector2(maxX, maxY), view.Content.AnchorMax);
        Assert.Equal(new Vector2(pivotX, pivotY), view.Content.Pivot);
    }

    [Fact]
    public void The_cells_are_laid_out_in_lines_with_the_given_spacing_and_padding()
    {
        var (_, widget) = Build(vertical: true);
        Start(widget, 9);
        Assert.Equal(2, widget.ContentConstraintCount);
        Assert.Equal(new Vector2(55, -57), widget.GetCellPosition(0));
        Assert.Equal(new Vector2(165, -57), widget.GetCellPosition(1));
        Assert.Equal(new Vector2(55, -177), widget.GetCellPosition(2));
        // The spacing is counted after the last line too, which is why the height is five full
        // steps of 120 and comes to 607.
        Assert.Equal(7 + (5 * 120), widget.ScrollRectView!.Content!.Height); // 9 items in 2 columns are 5 lines
        var first = (CountingCell)widget.GetComponentOnIndex(0)!;
        Assert.Same(widget.ScrollRectView.Content, first.Owner.Parent!.Rect);
    }

    [Theory]
    [InlineData(1000, 5, 20)]
    [InlineData(700, 1, 10)]
    [InlineData(1300, 8, 24)]
    public void A_grid_centres_its_lines_across_its_width(float width, int columns, float spacing)
    {
        var (host, canvas) = TestCanvas.Make();
        var cell = Cell(canvas);
        var widget = ScrollList.Grid(new ScreenKit(host), canvas, "Grid", new Vector2(width, 600), new Vector2(100, 100), columns, cell, spacing);
        Start(widget, 3 * columns);
        Assert.Equal("Grid", widget.Owner.Name);
        Assert.Equal(new Vector2(width, 600), widget.Owner.Rect!.Size);
        var first = widget.GetCellPosition(0);
        var last = widget.GetCellPosition(columns - 1);
        // Equal margins mean that the first and last centres add up to the width. For 1000 wide, 5
        // columns and spacing 20, a line takes 580 and leaves 210 on either side, so the centres
        // are 260 and 740. With one column both are the same cell, at 350.
        Assert.Equal(width - first.X, last.X, 0.5f);
        Assert.Equal(-(16 + 50), first.Y);
        Assert.Equal(-(16 + 100 + spacing + 50), widget.GetCellPosition(columns).Y);
        Assert.Equal(first.X + ((columns - 1) * (100 + spacing)), last.X, 0.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_wheel_moves_the_content_along_the_list_only(bool vertical)
    {
        var (host, widget) = Build(vertical);
        // 40 items make 20 lines, far more than the 400 units in view, so there is room to scroll.
        Start(widget, 40);
        var content = widget.ScrollRectView!.Content!;
        // Both cases send the same vertical wheel notch; a horizontal list has to turn it into
        // movement along x.
        host.Input.Scroll(new Vector2(200, 200), new Vector2(0, -1));
        host.TickFrames(3, 1 / 60f);
        var moved = content.AnchoredPosition;
        Assert.Equal(0, vertical ? moved.X : moved.Y);
        Assert.NotEqual(0, vertical ? moved.Y : moved.X);
    }
}
