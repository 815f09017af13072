/*
 * Clamps float channels to 0..1, then rounds to bytes.
 */
using Brix.Engine.Mathematics;
using Raylib_cs;

namespace Brix.Engine.Raylib.Render;

/// <summary>Engine colours (float channels) to raylib's bytes.</summary>
public static class Colours
{
    public static Color ToColor(this Rgba c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// Clamp lets NaN through, so it becomes 0 first.
    /// </summary>
    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0 : v, 0, 1) * 255);
}
