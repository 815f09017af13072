/*
 * Turns one image draw item into quads on the caller's queue. Paint resolves the sprite to a
 * texture, a UV origin and UV steps per sprite pixel, builds one DrawKey that all the item's quads
 * share, and picks a fill routine by image type. Local y grows upwards while v grows downwards, so
 * v0 belongs to the rectangle's top edge throughout. Between calls only the texture lookup is
 * kept.
 */
using System.Numerics;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;
using Color = Raylib_cs.Color;
using Image = Brix.Engine.Ui.Image;

namespace Brix.Engine.Raylib.Render;

/// <summary>Quads for UI images: simple, nine-sliced, tiled and filled (horizontal, vertical, radial).</summary>
public sealed class ImagePainter
{
    // Performance: a runaway tiled image (tiny sprite, huge rect) stops here rather than flooding the frame.
    private const int MaxTiles = 2000;
    private readonly SpriteTextures _textures;

    public ImagePainter(SpriteTextures textures)
    {
        _textures = textures;
    }

    public void Paint(QuadQueue queue, in DrawItem item, Image image, int clip, int material)
    {
        var sprite = item.Sprite;
        if (!_textures.TryResolve(sprite, out var texture, out var u0, out var v0, out var du, out var dv))
        {
            return;
        }

        var key = new DrawKey(texture, material, clip);
        var color = item.Colour.ToColor();
        // Tested after rounding to bytes, so a fade too faint to reach 1 of 255 costs no quads.
        if (color.A == 0)
        {
            return;
        }

        var r = item.LocalRect;
        // Without a sprite the size counts as 1 by 1, and the zeroed steps below collapse the UVs
        // to one point.
        var w = sprite?.Width ?? 1;
        var h = sprite?.Height ?? 1;
        if (sprite == null)
        {
            // Flat colour: sample the middle of the white block only.
            u0 += du;
            v0 += dv;
            du = dv = 0;
        }
        // An image without a sprite is a full flat rectangle whatever its type, so its fill amount
        // has no effect; this also keeps null out of the Sliced case.
        var type = sprite == null ? ImageType.Simple : image.Type;
        switch (type)
        {
            // A sliced image whose sprite has no border falls through to the single stretched
            // quad.
            case ImageType.Sliced when sprite!.HasBorder:
                Sliced(queue, item.ToScreen, r, sprite, image.PixelsPerUnitMultiplier, u0, v0, du, dv, color, key);
                break;
            case ImageType.Tiled:
                Tiled(queue, item.ToScreen, r, w, h, image.PixelsPerUnitMultiplier, u0, v0, du, dv, color, key);
                break;
            case ImageType.Filled:
                Filled(queue, item.ToScreen, r, image, w, h, u0, v0, du, dv, color, key);
                break;
            default:
                queue.Add(QuadGeometry.FromLocal(item.ToScreen, r.X, r.Y, r.XMax, r.YMax, u0, v0, u0 + w * du, v0 + h * dv, color, key));
                break;
        }
    }

    /// <summary>Nine quads over <paramref name="r"/>; the borders are the sprite's pixels divided by <paramref name="multiplier"/>.</summary>
    internal static void Sliced(QuadQueue queue, in Matrix3x2 m, RectF r, Sprite sprite, float multiplier,
        float u0, float v0, float du, float dv, Color color, DrawKey key)
    {
        // Border pixels to local units: at multiplier 2 a 26-pixel border is 13 units wide. The
        // floor avoids division by zero and negative sizes.
        var k = 1 / Math.Max(0.0001f, multiplier);
        var b = sprite.Border; // left, bottom, right, top in sprite pixels
        var (left, right) = QuadGeometry.FitBorders(r.Width, b.X * k, b.Z * k);
        var (bottom, top) = QuadGeometry.FitBorders(r.Height, b.Y * k, b.W * k);
        Span<float> xs = [r.X, r.X + left, r.XMax - right, r.XMax];
        // Texture cuts stay at the sprite's own border pixels whatever widths FitBorders returns,
        // so a squeezed corner is scaled, not cropped.
        Span<float> us = [u0, u0 + b.X * du, u0 + (sprite.Width - b.Z) * du, u0 + sprite.Width * du];
        Span<float> ys = [r.Y, r.Y + bottom, r.YMax - top, r.YMax];
        // Rows run bottom to top, so v starts at the image's lower edge. With height 56 and
        // borders of 26 the offsets are 56, 30, 26 and 0 steps.
        Span<float> vs = [v0 + sprite.Height * dv, v0 + (sprite.Height - b.Y) * dv, v0 + b.W * dv, v0];
        for (var row = 0; row < 3; row++)
        {
            // A missing border or a squeezed-out middle leaves an empty row, which needs no quads.
            if (ys[row + 1] - ys[row] <= 0)
            {
                continue;
            }

            for (var col = 0; col < 3; col++)
            {
                if (xs[col + 1] - xs[col] <= 0)
                {
                    continue;
                }

                queue.Add(QuadGeometry.FromLocal(m, xs[col], ys[row], xs[col + 1], ys[row + 1], us[col], vs[row + 1], us[col + 1], vs[row], color, key));
            }
        }
    }

    private static void Tiled(QuadQueue queue, in Matrix3x2 m, RectF r, float w, float h, float multiplier,
        float u0, float v0, float du, float dv, Color color, DrawKey key)
    {
        var tw = w / Math.Max(0.0001f, multiplier);
        var th = h / Math.Max(0.0001f, multiplier);
        // Past the limit the sprite is stretched over the rectangle once: 100 by 100 units with
        // 2-unit tiles would be 2500 tiles.
        if (tw <= 0 || th <= 0 || (r.Width / tw) * (r.Height / th) > MaxTiles)
        {
            queue.Add(QuadGeometry.FromLocal(m, r.X, r.Y, r.XMax, r.YMax, u0, v0, u0 + w * du, v0 + h * dv, color, key));
            return;
        }
        var vBottom = v0 + h * dv;
        // The small margin keeps accumulated rounding from adding a sliver of a tile at the far
        // edge.
        for (var y = r.Y; y < r.YMax - 0.001f; y += th)
        {
            var y1 = MathF.Min(y + th, r.YMax);
            var fy = (y1 - y) / th;
            for (var x = r.X; x < r.XMax - 0.001f; x += tw)
            {
                var x1 = MathF.Min(x + tw, r.XMax);
                // Tiles start at the bottom left and the last one is cropped: width 80 with
                // 32-unit tiles ends in a tile from 64 to 80, showing half the texture's width.
                var fx = (x1 - x) / tw;
                queue.Add(QuadGeometry.FromLocal(m, x, y, x1, y1, u0, vBottom - fy * h * dv, u0 + fx * w * du, vBottom, color, key));
            }
        }
    }

    private static void Filled(QuadQueue queue, in Matrix3x2 m, RectF r, Image image, float w, float h,
        float u0, float v0, float du, float dv, Color color, DrawKey key)
    {
        var f = image.FillAmount;
        if (f <= 0)
        {
            return;
        }

        var u1 = u0 + w * du;
        var v1 = v0 + h * dv;
        switch (image.FillMethod)
        {
            // Position and UV are cut by the same fraction, so the picture is revealed rather than
            // squeezed: width 200 at 0.25 shows the rightmost 50 units with the texture's right
            // quarter.
            case FillMethod.Horizontal when image.FillOrigin == 1:
                queue.Add(QuadGeometry.FromLocal(m, r.XMax - r.Width * f, r.Y, r.XMax, r.YMax, u1 - (u1 - u0) * f, v0, u1, v1, color, key));
                break;
            case FillMethod.Horizontal:
                queue.Add(QuadGeometry.FromLocal(m, r.X, r.Y, r.X + r.Width * f, r.YMax, u0, v0, u0 + (u1 - u0) * f, v1, color, key));
                break;
            // Origin 1 fills down from the top, so v0 stays fixed and the lower v moves; the other
            // origins fill up from the bottom.
            case FillMethod.Vertical when image.FillOrigin == 1:
                queue.Add(QuadGeometry.FromLocal(m, r.X, r.YMax - r.Height * f, r.XMax, r.YMax, u0, v0, u1, v0 + (v1 - v0) * f, color, key));
                break;
            case FillMethod.Vertical:
                queue.Add(QuadGeometry.FromLocal(m, r.X, r.Y, r.XMax, r.Y + r.Height * f, u0, v1 - (v1 - v0) * f, u1, v1, color, key));
                break;
            case FillMethod.Radial360:
                Radial(queue, m, r, image, u0, v0, u1, v1, color, key);
                break;
        }
    }

    /// <summary>
    /// Draws the filled sector as triangles around the rectangle's centre. Start angles are in
    /// radians with 0 to the right and y up; masking the origin to two bits makes 5 act as 1.
    /// </summary>
    private static void Radial(QuadQueue queue, in Matrix3x2 m, RectF r, Image image, float u0, float v0, float u1, float v1, Color color, DrawKey key)
    {
        // Origins: 0 top, 1 right, 2 bottom, 3 left.
        var start = (image.FillOrigin & 3) switch { 1 => 0f, 2 => -MathF.PI / 2, 3 => MathF.PI, _ => MathF.PI / 2 };
        Span<Vector2> points = stackalloc Vector2[8];
        var n = QuadGeometry.RadialFan(r.X, r.Y, r.XMax, r.YMax, start, image.FillAmount, image.FillClockwise, points);
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        // UVs come from the local point, before the screen transform, with v flipped: r.Y maps to
        // v1 and r.YMax to v0.
        Vector2 Uv(Vector2 p) => new(u0 + (p.X - r.X) / r.Width * (u1 - u0), v1 - (p.Y - r.Y) / r.Height * (v1 - v0));
        var c = Vector2.Transform(centre, m);
        var tc = Uv(centre);
        // Neighbouring points share an edge, so n points give n - 1 triangles and fewer than two
        // give none.
        for (var i = 0; i + 1 < n; i++)
        {
            queue.Add(QuadGeometry.Triangle(c, Vector2.Transform(points[i], m), Vector2.Transform(points[i + 1], m),
                tc, Uv(points[i]), Uv(points[i + 1]), color, key));
        }
    }
}
