using Brix.Engine.Mathematics;

namespace Brix.Client.Tests.Screens.Framework;

/// <summary>Checks on where a drawn rect (world corners are window pixels) stands in the window.</summary>
internal static class WindowBounds
{
    /// <summary>Fails when <paramref name="rect"/> leaves the window; half a pixel of rounding is allowed at the edges.</summary>
    public static void AssertInside(RectF rect, int width, int height, string what) =>
        Assert.True(rect.X >= -0.5f && rect.Y >= -0.5f && rect.XMax <= width + 0.5f && rect.YMax <= height + 0.5f, $"{what} at {rect} leaves the {width}x{height} window");

    /// <summary>Fails when the two drawn rects share any area; touching edges are apart.</summary>
    public static void AssertApart(RectF a, RectF b, string what) =>
        Assert.False(a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax, $"{what}: {a} and {b} overlap");
}
