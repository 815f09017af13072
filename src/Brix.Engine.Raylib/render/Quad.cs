using System.Numerics;
using Raylib_cs;

namespace Brix.Engine.Raylib.Render;

/// <summary>One textured quad in screen units: corners clockwise from top-left, texture coordinates 0-1, a tint.</summary>
public struct Quad
{
    public DrawKey Key;
    public Vector2 TopLeft;
    public Vector2 TopRight;
    public Vector2 BottomRight;
    public Vector2 BottomLeft;
    public float U0;
    public float V0;
    public float U1;
    public float V1;
    public Color Color;

    public readonly ScreenRect Bounds => new(
        MathF.Min(MathF.Min(TopLeft.X, TopRight.X), MathF.Min(BottomRight.X, BottomLeft.X)),
        MathF.Min(MathF.Min(TopLeft.Y, TopRight.Y), MathF.Min(BottomRight.Y, BottomLeft.Y)),
        MathF.Max(MathF.Max(TopLeft.X, TopRight.X), MathF.Max(BottomRight.X, BottomLeft.X)),
        MathF.Max(MathF.Max(TopLeft.Y, TopRight.Y), MathF.Max(BottomRight.Y, BottomLeft.Y)));

    /// <summary>An upright quad covering <paramref name="dest"/>.</summary>
    public static Quad Axis(DrawKey key, ScreenRect dest, float u0, float v0, float u1, float v1, Color color) => new()
    {
        Key = key,
        TopLeft = new Vector2(dest.MinX, dest.MinY),
        TopRight = new Vector2(dest.MaxX, dest.MinY),
        BottomRight = new Vector2(dest.MaxX, dest.MaxY),
        BottomLeft = new Vector2(dest.MinX, dest.MaxY),
        U0 = u0,
        V0 = v0,
        U1 = u1,
        V1 = v1,
        Color = color,
    };
}
