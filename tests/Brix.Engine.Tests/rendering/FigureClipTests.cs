/*
 * Checks which clip rectangle a sprite receives when it hangs below masked UI. The tests build a
 * canvas with masks, put a figure under it, tick once so that layout and draw list are made, then
 * read the figure's draw item. Clips are in window pixels with y down, while local positions of
 * objects run y up, so a negative y moves a figure down the screen. Clipping here means a
 * rectangle stored on the item: a figure outside it stays in the list.
 */
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using static Brix.Engine.Tests.UiFixture;

namespace Brix.Engine.Tests.Rendering;

/// <summary>Figures (world renderers) inside masked UI draw apart from the canvas's graphics, yet stay inside the masks.</summary>
public class FigureClipTests
{
    private static readonly Texture Pixels = new("t.png", 10, 10);

    /// <summary>
    /// Makes a sprite below the given parent, at a place local to that parent. Its sorting order of
    /// 5 differs from the canvas's, so it is sorted apart from the graphics around it and cannot
    /// simply share their clip.
    /// </summary>
    private static SpriteRenderer Figure(SceneObject parent, float x = 0, float y = 0)
    {
        var figure = new SceneObject("figure", parent).AddComponent<SpriteRenderer>();
        figure.Sprite = Sprite.Whole("s", Pixels);
        figure.SortingOrder = 5;
        figure.Transform.LocalPosition = new(x, y, 0);
        return figure;
    }

    /// <summary>
    /// Single throws when the name is missing or comes twice, so each lookup also proves that the
    /// object is drawn exactly once.
    /// </summary>
    private static DrawItem ItemOf(EngineHost host, string name) => host.DrawList.Items.ToArray().Single(i => i.Source.Owner.Name == name);

    /// <summary>
    /// The arrangements of masks between the canvas and the figure. The outer box exists in all of
    /// them; what changes is which mask it carries and where the figure hangs.
    /// </summary>
    public enum Setup
    {
        NoMask,
        RectMask,
        GraphicMask,
        NestedMasks,
        DisabledMask,
        OwnCanvasBelowMask,
        MaskOnTheFigureItself,
    }

    // Window pixels, y down: the outer box is 100,50 300x200; the inner one 250,100 400x400 inside the same canvas.
    [Theory]
    [InlineData(Setup.NoMask, false, 0, 0, 0, 0)]
    [InlineData(Setup.RectMask, true, 100, 50, 300, 200)]
    [InlineData(Setup.GraphicMask, true, 100, 50, 300, 200)]
    [InlineData(Setup.NestedMasks, true, 250, 100, 150, 150)]
    [InlineData(Setup.DisabledMask, false, 0, 0, 0, 0)]
    [InlineData(Setup.OwnCanvasBelowMask, false, 0, 0, 0, 0)]
    [InlineData(Setup.MaskOnTheFigureItself, false, 0, 0, 0, 0)]
    public void A_figure_is_clipped_by_every_mask_above_it_in_its_canvas(Setup setup, bool clipped, float x, float y, float w, float h)
    {
        var host = Host();
        var canvas = Canvas("c");
        var outer = Box("outer", canvas, 100, 50, 300, 200);
        var parent = outer.Owner;
        switch (setup)
        {
            case Setup.RectMask:
                outer.Owner.AddComponent<RectMask>();
                break;
            case Setup.GraphicMask:
                outer.Owner.AddComponent<Mask>();
                break;
            // The clip is the overlap of both masks. The outer one spans x 100 to 400 and y 50 to
            // 250, the inner one x 250 to 650 and y 100 to 500, which leaves 250,100 with a size
            // of 150x150.
            case Setup.NestedMasks:
                outer.Owner.AddComponent<RectMask>();
                var inner = new SceneObject("inner", canvas, rect: true);
                // Placed while still a child of the canvas, so that 250,-100 means 250 px right
                // and 100 px down from the window's top left corner.
                inner.Rect!.Place(new(0, 1), new(0, 1), new(0, 1), new(250, -100), new(400, 400));
                // True keeps the place in the window when the parent changes. Without it the
                // offset would count from the outer box and the expected overlap would be wrong.
                inner.SetParent(outer.Owner, true);
                inner.AddComponent<RectMask>();
                parent = inner;
                break;
            case Setup.DisabledMask:
                outer.Owner.AddComponent<RectMask>().Enabled = false;
                break;
            case Setup.OwnCanvasBelowMask:
                outer.Owner.AddComponent<RectMask>();
                // A canvas of its own between mask and figure ends the search for masks, so the
                // RectMask further up does not reach the figure.
                parent = Canvas("own", 3, parent: outer.Owner);
                break;
            case Setup.MaskOnTheFigureItself:
                parent = canvas;
                break;
        }

        var figure = Figure(parent, 200, -120);
        // A mask clips what lies below its object, not a figure on the same object, so the mask
        // goes on the figure here and no clip is expected.
        if (setup == Setup.MaskOnTheFigureItself)
        {
            figure.Owner.AddComponent<RectMask>();
        }

        host.Tick(0.01f);

        var item = ItemOf(host, "figure");
        Assert.Equal(clipped, item.Clipped);
        if (clipped)
        {
            Assert.Equal(new RectF(x, y, w, h), item.Clip);
        }
    }

    /// <summary>
    /// Compares the figure with an ordinary graphic under the same mask instead of with fixed
    /// numbers, so the two ways of finding a clip cannot drift apart, whether the canvas has a
    /// camera or not.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_figure_gets_the_clip_its_masks_give_their_own_graphics_under_overlay_and_camera_canvases(bool camera)
    {
        var host = Host();
        var canvas = camera ? Canvas("c", 0, Camera("cam", 0)) : Canvas("c");
        var list = Box("list", canvas, 300, 200, 600, 400);
        list.Owner.AddComponent<RectMask>();
        var content = new SceneObject("content", list.Owner, rect: true);
        Box("row", content, 0, 0, 600, 200);
        Figure(content, 50, 50);

        host.Tick(0.01f);

        var row = ItemOf(host, "row");
        var figure = ItemOf(host, "figure");
        Assert.True(row.Clipped);
        Assert.True(figure.Clipped);
        Assert.Equal(row.Clip, figure.Clip);
        // Makes sure the two cases really differ: only under the camera canvas does the item carry
        // a camera.
        Assert.Equal(camera, figure.Camera != null);
    }

    [Fact]
    public void A_figure_scrolled_out_of_its_list_keeps_the_list_clip_and_lies_outside_it()
    {
        var host = Host();
        var list = Box("list", Canvas("c"), 100, 100, 400, 300);
        list.Owner.AddComponent<RectMask>();
        var content = new SceneObject("content", list.Owner, rect: true);
        Figure(content, 50, -50);
        host.Tick(0.01f);
        var shown = ItemOf(host, "figure");
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        shown.GetScreenCorners(corners);
        Assert.True(shown.Clip.Contains(corners[0]));

        // The shift of 1000 is far more than the list's height of 300, so the whole figure leaves
        // it. The content moves while the mask stays, so the clip must remain as it was.
        content.Transform.LocalPosition = new(0, 1000, 0);
        host.Tick(0.01f);

        var scrolled = ItemOf(host, "figure");
        Assert.Equal(new RectF(100, 100, 400, 300), scrolled.Clip);
        scrolled.GetScreenCorners(corners);
        // All four corners are tested, as one corner outside would also fit a figure cut in half
        // by the edge.
        foreach (var corner in corners)
        {
            Assert.False(scrolled.Clip.Contains(corner));
        }
    }
}
