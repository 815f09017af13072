/*
 * Poses a rig and paints it on a canvas whose y axis points down. Draw copies the rest values of
 * the parts, overwrites them with the clip's sampled tracks, then paints sprites and attached
 * weapons in order, skipping what the unit type or a hidden ancestor rules out. Sprites prepares
 * the images and pivots it needs, and Sample reads one track at a time. UnitGenerator uses it for
 * portraits and previews.
 */
using Brix.ArtTool.Core;
using SkiaSharp;

namespace Brix.ArtTool.Units;

/// <summary>Draws a rig in a pose (rest or a clip at a time) for portraits and preview sheets.</summary>
public static class RigRenderer
{
    /// <summary>
    /// The point (ox, oy) is where the rig's origin, at its feet, lands on the canvas. An unknown
    /// clip name leaves the rest pose, and time is not wrapped for looping clips.
    /// </summary>
    public static void Draw(SKCanvas canvas, RigFile rig, IReadOnlyDictionary<string, RigSprite> sprites, float ox, float oy, float zoom,
        string? clip = null, float time = 0, string type = "Normal", string? element = null,
        IReadOnlyList<(string Part, RigSprite Sprite, float Rotation)>? attachments = null)
    {
        var local = rig.Parts.ToDictionary(p => p.Name, p => p);
        var values = rig.Parts.ToDictionary(p => p.Name, p => new[] { p.X, p.Y, p.Rotation, p.ScaleX, p.ScaleY, p.Active ? 1f : 0f });
        if (clip != null && rig.Clips.TryGetValue(clip, out var c))
        {
            foreach (var track in c.Tracks)
            {
                // Tracks hold absolute values that replace the rest pose. Other properties, such
                // as sprite, are ignored here.
                var idx = track.Property switch { "x" => 0, "y" => 1, "rotation" => 2, "scaleX" => 3, "scaleY" => 4, "active" => 5, _ => -1 };
                if (idx >= 0)
                {
                    values[track.Part][idx] = Sample(track.Keys, time, idx == 5);
                }
            }
        }

        bool Visible(RigPart p)
        {
            // Walks up to the root, so one inactive or excluded ancestor hides the whole branch.
            for (var cur = p; cur != null; cur = cur.Parent == null ? null : local[cur.Parent])
            {
                if (values[cur.Name][5] < 0.5f)
                {
                    return false;
                }

                if (cur.List == "Elemental" && type != "Elemental")
                {
                    return false;
                }

                if (cur.List == "MindContolled" && type != "MindControlled")
                {
                    return false;
                }

                if (rig.Heads.Contains(cur.Name) && cur.Name != "HeadEnemy" && type != "Normal")
                {
                    return false;
                }
            }
            return true;
        }
        SKMatrix World(RigPart p)
        {
            var v = values[p.Name];
            var m = SKMatrix.CreateTranslation(v[0], v[1]).PreConcat(SKMatrix.CreateRotationDegrees(v[2])).PreConcat(SKMatrix.CreateScale(v[3], v[4]));
            // The parent's matrix comes first, so a child moves, turns and scales with its parent.
            return p.Parent == null ? m : World(local[p.Parent]).PreConcat(m);
        }
        var index = 0;
        var draws = rig.Parts.Select(p => (Part: p, Index: index++, Extra: (RigSprite?)null, Rot: 0f)).Where(x => x.Part.Sprite != null).ToList();
        foreach (var a in attachments ?? [])
        {
            var host = local[a.Part];
            // The large index places an attachment after parts of the same order. Its host may
            // lack a sprite of its own, as both weapon mounts do.
            draws.Add((host, 10_000 + draws.Count, a.Sprite, a.Rotation));
        }
        foreach (var (p, _, extra, rot) in draws.OrderBy(x => x.Part.Order).ThenBy(x => x.Index))
        {
            if (!Visible(p))
            {
                continue;
            }

            var sprite = extra;
            if (sprite == null)
            {
                var name = p.Sprite!;
                if (element != null && rig.ElementSprites.TryGetValue(element, out var swaps) && swaps.TryGetValue(p.Name, out var swapped))
                {
                    name = swapped;
                }

                if (!sprites.TryGetValue(name, out sprite))
                {
                    continue;
                }
            }
            canvas.Save();
            canvas.Translate(ox, oy);
            // Flips y so that the rig's y-up positions work; the second scale below flips back, or
            // the images would be upside down.
            canvas.Scale(zoom * rig.PixelsPerUnit, -zoom * rig.PixelsPerUnit);
            var w = World(p).PreConcat(SKMatrix.CreateRotationDegrees(rot));
            canvas.Concat(in w);
            canvas.Scale(1f / rig.PixelsPerUnit, -1f / rig.PixelsPerUnit);
            using var paint = new SKPaint { IsAntialias = true };
            canvas.DrawImage(sprite.Image, -sprite.Px, -sprite.Py, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            canvas.Restore();
        }
    }

    /// <summary>The sprites of a sheet with their pivots in pixels from the top left.</summary>
    public static Dictionary<string, RigSprite> Sprites(IEnumerable<AtlasItem> items) =>
        items.ToDictionary(i => i.Name, i => new RigSprite(SKImage.FromBitmap(i.Bitmap), i.PivotX * i.Bitmap.Width, (1 - i.PivotY) * i.Bitmap.Height));

    /// <summary>
    /// Expects at least one time and value pair, with times rising. Before the first key it gives
    /// the first value, after the last key the last one.
    /// </summary>
    public static float Sample(float[] keys, float t, bool step)
    {
        if (t <= keys[0])
        {
            return keys[1];
        }

        for (var i = 2; i < keys.Length; i += 2)
        {
            // A time equal to a key moves on to the next span, so a stepped value changes exactly
            // at its key.
            if (t < keys[i])
            {
                if (step)
                {
                    return keys[i - 1];
                }

                // With keys 1.4, 1, 1.5, 0.15 and t = 1.45, f is 0.5 and the result 0.575.
                float t0 = keys[i - 2], t1 = keys[i], f = (t - t0) / Math.Max(t1 - t0, 1e-6f);
                return keys[i - 1] + (keys[i + 1] - keys[i - 1]) * f;
            }
        }
        return keys[^1];
    }
}

public sealed record RigSprite(SKImage Image, float Px, float Py);
