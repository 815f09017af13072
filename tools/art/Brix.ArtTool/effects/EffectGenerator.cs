/*
 * Renders the effect art and describes it in one index. Run first paints each catalog flipbook
 * into its own atlas, then puts the projectiles into one shared atlas and the rays and chains into
 * another, collecting a record for each along the way. Bitmaps live until Atlas.Build has copied
 * them and are disposed straight after. The index is written last, once the three lists are
 * complete.
 */
using Brix.ArtTool.Core;
using SkiaSharp;

namespace Brix.ArtTool.Effects;

/// <summary>
/// Size is the frame's pixel size divided by 100, so 128 px becomes 1.28.
/// </summary>
public sealed record EffectFile(string Id, string Atlas, IReadOnlyList<string> Frames, int Fps, bool Loop, string Anchor, string Blend, float Size);

public sealed record ProjectileFile(string Id, string Atlas, string Sprite, float Speed, bool Homing, string Impact, string? Trail);

/// <summary>
/// Start and Hit hold the ids of flipbooks from the catalog. Width follows the same scale as effect
/// sizes: a 48 px high ray gives 0.48.
/// </summary>
public sealed record LineFile(string Id, string Kind, string Atlas, string Sprite, string Start, string Hit, float Width);

/// <summary>Writes one atlas per flipbook under effects/, the projectile, ray and chain atlases and effects/index.json.</summary>
public static class EffectGenerator
{
    public static void Run(AssetWriter writer)
    {
        var effects = new List<EffectFile>();
        foreach (var e in EffectCatalog.All())
        {
            // One seed for the whole flipbook: each frame replays the same random values, so
            // particles move smoothly instead of jumping about.
            var seed = Rng.For(e.Id).Next();
            var frames = new List<AtlasItem>();
            for (var f = 0; f < e.Frames; f++)
            {
                var bmp = Gfx.NewBitmap(e.Size, e.Size);
                using (var c = new SKCanvas(bmp))
                {
                    c.Translate(e.Size / 2f, e.Size / 2f);
                    // A loop stops one step short of 1, because phase 1 would repeat frame 0:
                    // eight frames run from 0 to 0.875. A one-shot divides by one less, so its
                    // last frame reaches 1 and the fade-out completes.
                    EffectPainter.Paint(c, e.Style, e.Colour, f / (float)(e.Loop ? e.Frames : e.Frames - 1), e.Size, seed);
                }
                // Two digits keep the atlas's ordinal name order equal to the play order, with _02
                // before _10.
                frames.Add(new AtlasItem($"{e.Id}_{f:D2}", bmp));
            }
            Atlas.Build(writer, "effects/" + e.Id, frames, 2048);
            effects.Add(new EffectFile(e.Id, "effects/" + e.Id, frames.Select(i => i.Name).ToList(), e.Fps, e.Loop, e.Anchor, e.Blend, e.Size / 100f));
            foreach (var i in frames)
            {
                i.Bitmap.Dispose();
            }
        }

        var shots = new List<AtlasItem>();
        var projectiles = new List<ProjectileFile>();
        foreach (var p in ProjectilePainter.Projectiles())
        {
            var bmp = Gfx.NewBitmap(72, 56);
            using (var c = new SKCanvas(bmp))
            { c.Translate(36, 28); ProjectilePainter.Paint(c, p); }
            shots.Add(new AtlasItem(p.Id, bmp));
            projectiles.Add(new ProjectileFile(p.Id, "effects/projectiles", p.Id, p.Speed, p.Homing, p.Impact, p.Trail));
        }
        Atlas.Build(writer, "effects/projectiles", shots);
        foreach (var i in shots)
        {
            i.Bitmap.Dispose();
        }

        var lines = new List<AtlasItem>();
        var lineFiles = new List<LineFile>();
        foreach (var (id, col) in ProjectilePainter.Rays())
        {
            var bmp = Gfx.NewBitmap(128, 48);
            using (var c = new SKCanvas(bmp))
            {
                ProjectilePainter.Ray(c, col, 128, 48);
            }

            // The pivot is the middle of the left edge, not the centre as for the other sprites.
            lines.Add(new AtlasItem(id, bmp, 0, 0.5f));
            lineFiles.Add(new LineFile(id, "ray", "effects/lines", id, "Caster" + Nearest(col), "Impact" + Nearest(col), 0.48f));
        }
        foreach (var (id, col) in ProjectilePainter.Chains())
        {
            var bmp = Gfx.NewBitmap(128, 40);
            using (var c = new SKCanvas(bmp))
            {
                ProjectilePainter.Chain(c, col, 128, 40, Rng.For(id).Next());
            }

            lines.Add(new AtlasItem(id, bmp, 0, 0.5f));
            // Chains do not derive their flipbooks from their colour: the start is fixed, and only
            // ChainDark ends in a different impact.
            lineFiles.Add(new LineFile(id, "chain", "effects/lines", id, "ImpactSun", id == "ChainDark" ? "ImpactMoon" : "ImpactSun", 0.4f));
        }
        Atlas.Build(writer, "effects/lines", lines);
        foreach (var i in lines)
        {
            i.Bitmap.Dispose();
        }

        // The property names become the JSON keys. A projectile without a trail has no trail key,
        // since the writer leaves out nulls.
        writer.JsonFile("effects/index", new { effects, projectiles, lines = lineFiles }, "effects");
    }

    /// <summary>
    /// Picks the element with the smallest sum of red, green and blue differences, ignoring alpha;
    /// on a tie the earlier element stays. Palette.Blue differs from Water only by 29 in green,
    /// while Moon is 92 + 33 + 10 = 135 away, so it gives Water.
    /// </summary>
    private static string Nearest(SKColor c)
    {
        var best = "Fire";
        var bestD = int.MaxValue;
        foreach (var e in Palette.Elements)
        {
            var p = Palette.Element(e);
            var d = Math.Abs(p.Red - c.Red) + Math.Abs(p.Green - c.Green) + Math.Abs(p.Blue - c.Blue);
            if (d < bestD)
            { bestD = d; best = e; }
        }
        return best;
    }
}
