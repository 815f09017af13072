using System.Numerics;
using Raylib_cs;

namespace Brix.Engine.Raylib.Render;

/// <summary>
/// One textured quad in screen units, corners in the order top-left, bottom-left, bottom-right, top-right, each
/// with its texture coordinate (0-1), and one tint. A triangle is a quad whose last two corners coincide.
/// </summary>
public struct Quad
{
    public DrawKey Key;
    public Vector2 P0, P1, P2, P3;
    public Vector2 T0, T1, T2, T3;
    public Color Color;

    public readonly ScreenRect Bounds => new(
        MathF.Min(MathF.Min(P0.X, P1.X), MathF.Min(P2.X, P3.X)),
        MathF.Min(MathF.Min(P0.Y, P1.Y), MathF.Min(P2.Y, P3.Y)),
        MathF.Max(MathF.Max(P0.X, P1.X), MathF.Max(P2.X, P3.X)),
        MathF.Max(MathF.Max(P0.Y, P1.Y), MathF.Max(P2.Y, P3.Y)));

    /// <summary>An upright quad covering <paramref name="dest"/>, texture coordinates u0..u1 left to right, v0..v1 top to bottom.</summary>
    public static Quad Axis(DrawKey key, ScreenRect dest, float u0, float v0, float u1, float v1, Color color) => new()
    {
        Key = key,
        P0 = new Vector2(dest.MinX, dest.MinY),
        P1 = new Vector2(dest.MinX, dest.MaxY),
        P2 = new Vector2(dest.MaxX, dest.MaxY),
        P3 = new Vector2(dest.MaxX, dest.MinY),
        T0 = new Vector2(u0, v0),
        T1 = new Vector2(u0, v1),
        T2 = new Vector2(u1, v1),
        T3 = new Vector2(u1, v0),
        Color = color,
    };
}
