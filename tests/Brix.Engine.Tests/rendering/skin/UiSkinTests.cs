/*
 * Checks the shapes a UiSkin generates, first as pixels and then as sprites on a real screen.
 * ShapeOf leads from a sprite's texture back to the generated alpha values, which the pixel tests
 * read by x and y from the top left. The last tests put skin sprites through layout, drawing and a
 * click, and look at the references of the engine assembly. Sizes and borders of the panel are
 * read from the skin itself, so those checks follow a change of its radius.
 */
using System.Numerics;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Rendering.Skin;
using Brix.Engine.Ui;
using static Brix.Engine.Tests.UiFixture;

namespace Brix.Engine.Tests.Rendering.Skin;

/// <summary>The skin's generated shapes, read pixel by pixel without a window.</summary>
public class UiSkinTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no skin is shared between tests.
    /// </summary>
    private readonly UiSkin _skin = new();

    private int PanelSize => (int)_skin.Panel.Width;

    /// <summary>The panel's nine-slice border, the same on every side.</summary>
    private int PanelBorder => (int)_skin.Panel.Border.X;

    /// <summary>
    /// Finds the generated shape by the sprite's texture and fails the test if there is none. The
    /// sameness check ties the lookup in both directions: sprite to texture to shape and back to
    /// that sprite.
    /// </summary>
    private SkinShape ShapeOf(Sprite sprite)
    {
        Assert.True(_skin.TryGetShape(sprite.Texture, out var shape), sprite.Name + " has generated pixels");
        Assert.Same(sprite, shape.Sprite);
        return shape;
    }

    [Fact]
    public void Rounded_panel_is_clear_in_its_corners_opaque_in_its_centre_and_smooth_on_its_arcs()
    {
        var panel = ShapeOf(_skin.Panel);
        var last = PanelSize - 1;
        Assert.Equal(PanelSize, panel.Width);
        Assert.Equal(PanelSize, panel.Height);
        Assert.Equal(0, panel.AlphaAt(0, 0));
        Assert.Equal(0, panel.AlphaAt(last, 0));
        Assert.Equal(0, panel.AlphaAt(0, last));
        Assert.Equal(0, panel.AlphaAt(last, last));
        Assert.Equal(255, panel.AlphaAt(PanelSize / 2, PanelSize / 2));
        // Straight edges are crisp from the first pixel; the arcs are anti-aliased.
        Assert.Equal(255, panel.AlphaAt(PanelSize / 2, 0));
        Assert.Equal(255, panel.AlphaAt(0, PanelSize / 2));
        // Row 3 cuts through the top left arc, so its first pixels are outside the panel and later
        // ones inside.
        var row = Enumerable.Range(0, UiSkin.PanelRadius).Select(x => panel.AlphaAt(x, 3)).ToArray();
        Assert.Equal(0, row[0]);
        Assert.Contains(row, a => a is > 0 and < 255);
        Assert.Equal(row.Order().ToArray(), row); // a row through the corner: clear outside, rising into the panel
    }

    /// <summary>
    /// Stretching repeats the pixels between the borders, so these must be fully opaque; soft or
    /// clear pixels may lie only in the four border corners.
    /// </summary>
    [Fact]
    public void Panel_border_holds_the_whole_corner_so_stretching_its_middle_never_smears_an_arc()
    {
        var panel = ShapeOf(_skin.Panel);
        var b = PanelBorder;
        Assert.Equal(new Vector4(UiSkin.PanelRadius + 2), _skin.Panel.Border);
        // Twice the border must stay below the panel's size, or the two sides would meet and leave
        // nothing to stretch.
        Assert.True(b > UiSkin.PanelRadius && 2 * b < PanelSize, "the border covers the radius and leaves a middle to stretch");
        var partialOutsideCorners = 0;
        var partialInsideCorners = 0;
        for (var y = 0; y < panel.Height; y++)
        {
            for (var x = 0; x < panel.Width; x++)
            {
                var inCorner = (x < b || x >= panel.Width - b) && (y < b || y >= panel.Height - b);
                var a = panel.AlphaAt(x, y);
                // Counts clear pixels as well as soft ones, since either would be smeared when the
                // middle is stretched.
                if (!inCorner && a != 255)
                {
                    partialOutsideCorners++;
                }

                if (inCorner && a is > 0 and < 255)
                {
                    partialInsideCorners++;
                }
            }
        }
        Assert.Equal(0, partialOutsideCorners);
        // The count covers four corners, so this asks for more than one soft pixel per unit of
        // radius in each on average.
        Assert.True(partialInsideCorners > 4 * UiSkin.PanelRadius, $"each corner has a smoothed arc ({partialInsideCorners} soft pixels)");
        // The corner is a quarter circle of the panel's radius: a pixel just outside it is clear, one just inside solid.
        var r = UiSkin.PanelRadius;
        // The arc crosses the corner's diagonal at r - r / √2 from both sides. With a radius of
        // 10, for example, that is 2.93, so the pixels tested would be 0 and 4 after the cast cuts
        // off the fraction.
        var offset = r / MathF.Sqrt(2);
        Assert.Equal(0, panel.AlphaAt((int)(r - offset - 2), (int)(r - offset - 2)));
        Assert.Equal(255, panel.AlphaAt((int)(r - offset + 2), (int)(r - offset + 2)));
    }

    [Fact]
    public void Circle_glow_fade_and_white_block_have_the_pixels_their_names_promise()
    {
        var circle = ShapeOf(_skin.Circle);
        Assert.Equal(0, circle.AlphaAt(0, 0));
        Assert.Equal(255, circle.AlphaAt(64, 64));
        Assert.True(circle.AlphaAt(0, 64) > 240 && circle.AlphaAt(127, 63) > 240, "the circle touches the texture's sides");
        // On the diagonal a circle of radius 64 begins near 18.7, so pixel 12, 12 is still clear.
        Assert.Equal(0, circle.AlphaAt(12, 12)); // outside the rim, inside the square

        var glow = ShapeOf(_skin.Glow);
        Assert.True(glow.AlphaAt(64, 64) > 250);
        // Unlike the circle, the glow has faded out by the middle of a side, so no hard edge shows
        // at the texture's border.
        Assert.Equal(0, glow.AlphaAt(0, 64));
        Assert.True(glow.AlphaAt(64, 64) > glow.AlphaAt(80, 64) && glow.AlphaAt(80, 64) > glow.AlphaAt(110, 64));

        var fade = ShapeOf(_skin.Fade);
        Assert.True(fade.AlphaAt(0, 0) > 250 && fade.AlphaAt(3, fade.Height - 1) < 5, "opaque at the top, clear at the bottom");
        // Each row must be fainter than the one above. With alpha held in a byte, this can hold
        // for at most 256 rows.
        for (var y = 1; y < fade.Height; y++)
        {
            Assert.True(fade.AlphaAt(0, y) < fade.AlphaAt(0, y - 1));
        }

        var white = ShapeOf(_skin.White);
        Assert.All(white.Alpha.ToArray(), a => Assert.Equal(255, a));
        Assert.Equal(new RectF(1, 1, 2, 2), _skin.White.Region); // inset so filtering stays inside the block
    }

    /// <summary>
    /// A shape is found by the texture object itself: a second skin makes the same shapes but does
    /// not know the first one's textures.
    /// </summary>
    [Fact]
    public void Every_shape_is_a_pathless_texture_of_its_own_and_file_textures_have_none()
    {
        Assert.Equal(5, _skin.Shapes.Count);
        Assert.Equal(_skin.Shapes.Count, _skin.Shapes.Select(s => s.Texture).Distinct().Count());
        foreach (var shape in _skin.Shapes)
        {
            Assert.Equal("", shape.Texture.Path);
            Assert.Equal(shape.Width * shape.Height, shape.Alpha.Length);
        }
        Assert.False(_skin.TryGetShape(new Texture("ui/panel.png", 56, 56), out _));
        Assert.False(new UiSkin().TryGetShape(_skin.Panel.Texture, out _), "each skin owns its textures");
    }

    [Fact]
    public void A_screen_built_from_skin_sprites_lays_out_draws_and_answers_the_pointer_headless()
    {
        var host = Host();
        var canvas = Canvas("Screen");
        var panel = Box("Panel", canvas, 100, 100, 400, 300);
        panel.Sprite = _skin.Panel;
        panel.Type = ImageType.Sliced;
        var badge = Box("Badge", panel.Owner, 20, 20, 0, 0);
        badge.Sprite = _skin.Circle;
        // The box starts with no size at all, so the 128x128 checked below can only come from the
        // sprite's region.
        badge.SetNativeSize();
        var clicks = 0;
        panel.Owner.AddComponent<Button>().OnClick.AddListener(_ => clicks++);
        // The first tick lays out the screen, so the click below has a panel to hit; the click is
        // answered in the tick after it.
        host.Tick(1 / 30f);

        var items = host.DrawList.Items.ToArray();
        Assert.Equal(new[] { "Panel", "Badge" }, items.Select(i => i.Source.Owner.Name));
        Assert.All(items, i => Assert.True(_skin.TryGetShape(i.Sprite!.Texture, out _), i.Source.Owner.Name + " draws generated pixels"));
        Assert.Equal(new Vector2(128, 128), badge.Owner.Rect!.Size);
        // The middle of the panel, which spans 100 to 500 across and 100 to 400 down. The badge
        // ends 148 px into the panel both ways, so it does not cover this point.
        host.Input.Click(P(300, 250));
        host.Tick(1 / 30f);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Looks at the direct references of the assembly that holds UiSkin, ignoring case, so the
    /// engine can run and be tested without that graphics library.
    /// </summary>
    [Fact]
    public void The_engine_assembly_does_not_reference_raylib()
    {
        var names = typeof(UiSkin).Assembly.GetReferencedAssemblies().Select(a => a.Name ?? "");
        Assert.DoesNotContain(names, n => n.Contains("Raylib", StringComparison.OrdinalIgnoreCase));
    }
}
