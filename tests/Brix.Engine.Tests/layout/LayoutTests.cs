/*
 * Checks where layout groups and the content size fitter put and size their children. Each test
 * builds a small tree of rects, sets the group's options and ticks the host once, since layout is
 * done during a tick. Positions are read through TopLeft, measured from the parent's upper left
 * corner with y growing downwards, so expected numbers read like screen layout.
 */
using System.Numerics;
using Brix.Engine.Core;
using Brix.Engine.Layout;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using static Brix.Engine.Tests.UiFixture;

namespace Brix.Engine.Tests.Layout;

public class LayoutTests
{
    /// <summary>
    /// Passing rect: true gives the object a RectTransform, which is why Rect is taken as not null.
    /// Children are stacked in the order they are created.
    /// </summary>
    private static RectTransform Child(SceneObject parent, string name, float w, float h)
    {
        var r = new SceneObject(name, parent, rect: true).Rect!;
        r.SizeDelta = new Vector2(w, h);
        return r;
    }

    /// <summary>
    /// Local rects have y growing upwards, so the vertical offset is the parent's top edge minus
    /// the child's. With a parent top at 100 and a child top at 61 the result is 39. Rotation and
    /// scale are not considered.
    /// </summary>
    private static Vector2 TopLeft(RectTransform r, RectTransform parent)
    {
        var rect = r.LocalRect;
        var p = r.LocalPosition;
        var pr = parent.LocalRect;
        return new Vector2(p.X + rect.X - pr.X, pr.YMax - (p.Y + rect.YMax));
    }

    /// <summary>
    /// For the middle row, y is 5 + 116 / 2 = 63 and the second child follows at 63 + 30 + 4 = 97.
    /// Each child is centred by its own width: 10 + (180 - 100) / 2 = 50 and 10 + (180 - 60) / 2 =
    /// 70.
    /// </summary>
    [Theory]
    // Inner area 180 x 190 after padding; block 74 high (30 + 4 + 40), so 116 free vertically.
    [InlineData(TextAlignment.UpperLeft, 10, 5, 10, 39)]
    [InlineData(TextAlignment.MiddleCentre, 50, 63, 70, 97)]
    [InlineData(TextAlignment.LowerRight, 90, 121, 130, 155)]
    public void Vertical_group_stacks_children_with_padding_spacing_and_alignment(TextAlignment alignment, float ax, float ay, float bx, float by)
    {
        var host = Host();
        var canvas = Canvas("c");
        var box = Child(canvas, "list", 200, 200);
        var group = box.Owner.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(10, 10, 5, 5);
        group.Spacing = 4;
        group.ChildAlignment = alignment;
        var a = Child(box.Owner, "a", 100, 30);
        var b = Child(box.Owner, "b", 60, 40);
        host.Tick(0.01f);
        Assert.Equal(new Vector2(ax, ay), TopLeft(a, box));
        Assert.Equal(new Vector2(bx, by), TopLeft(b, box));
    }

    [Fact]
    public void Toggling_or_adding_a_child_relays_out_and_fitter_sizes_the_content()
    {
        var host = Host();
        var canvas = Canvas("c");
        var content = Child(canvas, "content", 300, 10);
        var group = content.Owner.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        // Replaces the initial height of 10 with what the group asks for: 50 + 10 + 50 = 110.
        content.Owner.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var a = Child(content.Owner, "a", 100, 50);
        var b = Child(content.Owner, "b", 100, 50);
        host.Tick(0.01f);
        Assert.Equal(110, content.Height, 3);
        Assert.Equal(60, TopLeft(b, content).Y, 3);

        // An inactive child takes neither room nor spacing, so the other one moves to the top and
        // the height drops to 50.
        a.Owner.SetActive(false);
        host.Tick(0.01f);
        Assert.Equal(50, content.Height, 3);
        Assert.Equal(0, TopLeft(b, content).Y, 3);

        Child(content.Owner, "c", 100, 20);
        host.Tick(0.01f);
        // The new child comes last: 50 + 10 + 20.
        Assert.Equal(80, content.Height, 3);
        // Read before the extra tick, so zero means that the tick which grew the content left no
        // layout work behind.
        var pending = host.Layout.PendingCount;
        host.Tick(0.01f);
        Assert.Equal(0, pending);
    }

    [Fact]
    public void Grid_places_cells_in_rows_with_fixed_columns()
    {
        var host = Host();
        var grid = Child(Canvas("c"), "grid", 400, 400);
        var g = grid.Owner.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(100, 50);
        g.Spacing = new Vector2(10, 20);
        g.ColumnCount = 3;
        // Created at 1 x 1, so the size checked below must come from CellSize.
        var cells = Enumerable.Range(0, 5).Select(i => Child(grid.Owner, "cell" + i, 1, 1)).ToArray();
        host.Tick(0.01f);
        Assert.Equal(new Vector2(0, 0), TopLeft(cells[0], grid));
        Assert.Equal(new Vector2(220, 0), TopLeft(cells[2], grid));
        // Index 4 is the second cell of the second row: x = 100 + 10 and y = 50 + 20.
        Assert.Equal(new Vector2(110, 70), TopLeft(cells[4], grid));
        Assert.Equal(new Vector2(100, 50), cells[4].Size);
        // Three columns with two gaps, 300 + 20, by two rows with one gap, 100 + 20.
        Assert.Equal(new Vector2(320, 120), g.PreferredSize);
    }

    [Fact]
    public void Horizontal_group_controls_child_sizes_from_labels()
    {
        var host = Host();
        var row = Child(Canvas("c"), "row", 1000, 40);
        var g = row.Owner.AddComponent<HorizontalLayoutGroup>();
        // Widths now come from what each child prefers, not from the 1 they were created with. The
        // icon starts after the label and the spacing: 50 + 5 = 55.
        g.ControlChildWidth = true;
        g.Spacing = 5;
        var label = Child(row.Owner, "label", 1, 40).Owner.AddComponent<Label>();
        label.FontSize = 20;
        label.Text = "hello"; // 5 x 10 wide headless
        var fixedWidth = Child(row.Owner, "icon", 1, 40).Owner.AddComponent<LayoutElement>();
        fixedWidth.PreferredWidth = 30;
        host.Tick(0.01f);
        Assert.Equal(50, label.RectTransform.Width, 3);
        Assert.Equal(55, TopLeft(fixedWidth.Owner.Rect!, row).X, 3);
        // Changing the text alone must cause a new layout: two letters are 20 wide, so the icon
        // moves to 25.
        label.Text = "hi";
        host.Tick(0.01f);
        Assert.Equal(25, TopLeft(fixedWidth.Owner.Rect!, row).X, 3);
    }
}
