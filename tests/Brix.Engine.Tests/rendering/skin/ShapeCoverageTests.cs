/*
 * Checks the alpha masks behind the skin's shapes as plain byte arrays. A mask is stored row by
 * row, so pixel x, y is at y * width + x.
 */
using Brix.Engine.Rendering.Skin;

namespace Brix.Engine.Tests.Rendering.Skin;

public class ShapeCoverageTests
{
    [Fact]
    public void Rounded_rectangle_is_clear_in_its_corners_and_solid_inside()
    {
        var m = ShapeCoverage.RoundedRect(40, 30, 10);
        Assert.Equal(0, m[0]);
        Assert.Equal(0, m[39]);
        Assert.Equal(0, m[29 * 40]);
        Assert.Equal(255, m[15 * 40 + 20]);
        Assert.Equal(255, m[15 * 40]); // left edge, away from the corners
        // Pixel 1, 5 has its middle about 9.6 from the arc's centre at 10, 10, so the edge of
        // radius 10 runs through it.
        Assert.InRange(m[5 * 40 + 1], 1, 254); // on the corner's arc: smoothed
    }

    [Fact]
    public void Circle_and_glow_are_symmetric_and_fade_outwards()
    {
        var c = ShapeCoverage.Circle(32);
        var g = ShapeCoverage.Glow(32);
        for (var i = 0; i < 32 * 32; i++)
        {
            int x = i % 32, y = i / 32;
            // The circle is mirrored left to right, the glow below top to bottom.
            Assert.Equal(c[i], c[y * 32 + (31 - x)]);
            Assert.Equal(g[i], g[(31 - y) * 32 + x]);
        }
        // Along the middle row the glow must fall strictly from the centre to the edge.
        Assert.True(g[16 * 32 + 16] > g[16 * 32 + 24] && g[16 * 32 + 24] > g[16 * 32 + 31]);
        Assert.Equal(0, g[0]);
    }
}
