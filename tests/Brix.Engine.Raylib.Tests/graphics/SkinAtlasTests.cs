/*
 * Copies a whole UiSkin onto 512-pixel AtlasPages through SkinAtlas, then holds each copied shape
 * against its source: size, alpha of each pixel, and no sharing of space with the shapes found
 * before it.
 */
using Brix.Engine.Raylib.Graphics;
using Brix.Engine.Rendering;
using Brix.Engine.Rendering.Skin;

namespace Brix.Engine.Raylib.Tests.Graphics;

/// <summary>The engine's skin shapes copied onto the shared atlas (CPU side; no window needed).</summary>
public class SkinAtlasTests
{
    [Fact]
    public void Every_skin_shape_lands_pixel_for_pixel_in_a_region_of_its_own()
    {
        using var atlas = new AtlasPages(pageSize: 512);
        var skin = new UiSkin();
        var placed = new SkinAtlas(skin, atlas);
        var regions = new List<AtlasRegion>();
        foreach (var shape in skin.Shapes)
        {
            Assert.True(placed.TryGetRegion(shape.Texture, out var r), shape + " is on the atlas");
            Assert.Equal((shape.Width, shape.Height), (r.Width, r.Height));
            // Two regions clash only when they are on one page and their spans cross on both axes.
            // The strict comparisons let neighbours touch edge to edge.
            Assert.DoesNotContain(regions, o => o.Page == r.Page && r.X < o.X + o.Width && o.X < r.X + r.Width && r.Y < o.Y + o.Height && o.Y < r.Y + r.Height);
            regions.Add(r);
            for (var y = 0; y < shape.Height; y++)
            {
                for (var x = 0; x < shape.Width; x++)
                {
                    Assert.Equal(shape.AlphaAt(x, y), atlas.AlphaAt(r.Page, r.X + x, r.Y + y));
                }
            }
        }
        Assert.Same(skin.White, placed.White);
        // This texture is made here and not taken from the skin, so the lookup has to answer
        // false.
        Assert.False(placed.TryGetRegion(new Texture("ui/panel.png", 56, 56), out _));
    }
}
