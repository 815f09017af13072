/*
 * Checks the pure geometry of QuadGeometry: the outline points of a radial fill and the shrinking
 * of slice borders, with results that can be worked out by hand.
 */
using System.Numerics;
using Brix.Engine.Raylib.Render;

namespace Brix.Engine.Raylib.Tests.Render;

public class QuadGeometryTests
{
    [Theory]
    [InlineData(0.125f, true)]
    [InlineData(0.25f, true)]
    [InlineData(0.5f, false)]
    [InlineData(0.75f, true)]
    [InlineData(1f, false)]
    public void A_radial_fill_of_a_square_covers_its_share_of_the_area(float amount, bool clockwise)
    {
        Span<Vector2> points = stackalloc Vector2[8];
        var n = QuadGeometry.RadialFan(-1, -1, 1, 1, MathF.PI / 2, amount, clockwise, points);
        var area = 0f;
        for (var i = 0; i + 1 < n; i++)
        {
            // The square is centred on the origin, so each pair of neighbouring points forms a
            // triangle with the centre, with half the cross product as its area. For 0.125 the
            // points (0, 1) and (1, 1) give 0.5, which is 4 * 0.125.
            area += MathF.Abs(points[i].X * points[i + 1].Y - points[i + 1].X * points[i].Y) / 2;
        }

        Assert.Equal(4 * amount, area, 3);
        Assert.True(Vector2.Distance(new Vector2(0, 1), points[0]) < 1e-4f);
    }

    [Fact]
    public void A_clockwise_quarter_from_the_top_ends_on_the_right_edge()
    {
        Span<Vector2> points = stackalloc Vector2[8];
        var n = QuadGeometry.RadialFan(0, 0, 4, 2, MathF.PI / 2, 0.25f, true, points);
        Assert.Equal(3, n);
        // The fill starts at the top middle (2, 2), turns the corner (4, 2) and ends halfway down
        // the right side at (4, 1).
        Assert.Equal(new Vector2(4, 2), points[1]);
        Assert.Equal(4, points[2].X, 4);
        Assert.Equal(1, points[2].Y, 4);
        Assert.Equal(0, QuadGeometry.RadialFan(0, 0, 4, 2, 0, 0, true, points));
    }

    [Theory]
    [InlineData(100f, 20f, 30f, 20f, 30f)]
    [InlineData(40f, 30f, 50f, 15f, 25f)]
    [InlineData(0f, 10f, 10f, 0f, 0f)]
    public void Slice_borders_shrink_in_proportion_when_the_rect_is_too_small(float size, float a, float b, float fitA, float fitB)
    {
        // Borders of 30 and 50 need 80 but have 40, so both are halved to 15 and 25. Borders that
        // fit stay as they are.
        Assert.Equal((fitA, fitB), QuadGeometry.FitBorders(size, a, b));
    }
}
