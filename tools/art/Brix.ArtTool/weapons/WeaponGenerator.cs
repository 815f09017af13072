/*
 * Turns the weapon catalog into two atlases and a JSON index. Run walks the catalog once, and for
 * each weapon adds a sprite to a shared sheet, a rig with clips from View and a separately drawn
 * bitmap from Icon. The atlases are built and the index written only after the loop, and the
 * bitmaps are released last because the atlas builds take them as input.
 */
using Brix.ArtTool.Core;
using Brix.ArtTool.Units;
using SkiaSharp;

namespace Brix.ArtTool.Weapons;

public sealed record WeaponFile(string Id, string Kind, string Atlas, string Sprite, float Rotation, float[] Barrel, string? Projectile,
    string BasicAttackAnimation, string SpecialAttackAnimation, IReadOnlyList<RigPart> Parts, IReadOnlyDictionary<string, RigClip> Clips, RigController Controller);

/// <summary>Draws the weapons into weapons/weapons, their views into weapons/index and their icons into icons/weapons.</summary>
public static class WeaponGenerator
{
    public static void Run(AssetWriter writer)
    {
        // The sheet gets the catalog's scale, so View must multiply barrel positions by the same
        // factor to keep them on the drawn muzzle.
        var sheet = new PartSheet(WeaponCatalog.Scale);
        var files = new List<WeaponFile>();
        var icons = new List<AtlasItem>();
        foreach (var w in WeaponCatalog.All())
        {
            sheet.Draw(w.Id, w.Left, w.Top, w.Right, w.Bottom, w.Paint);
            files.Add(View(w));
            icons.Add(new AtlasItem(w.Id, Icon(w)));
        }
        Atlas.Build(writer, "weapons/weapons", sheet.Items, 1024);
        Atlas.Build(writer, "icons/weapons", icons);
        writer.Text("weapons/index.json", System.Text.Json.JsonSerializer.Serialize(new { weapons = files }, UnitGenerator.Compact) + "\n");
        writer.Register("weapons/index", "weapons", "weapons/index.json");
        sheet.Dispose();
        foreach (var i in icons)
        {
            i.Bitmap.Dispose();
        }
    }

    private static WeaponFile View(WeaponSpec w)
    {
        // The barrel names the weapon as its parent and so needs no rotation of its own. A sword's
        // 0.7 becomes 0.91 after scaling by 1.3.
        var parts = new List<RigPart>
        {
            new("weapon", null, w.Id, 0, 0, w.Rotation, 1, 1, 0, true, null),
            new("barrel", "weapon", null, R(w.BarrelX * WeaponCatalog.Scale), R(w.BarrelY * WeaponCatalog.Scale), 0, 1, 1, 0, true, null),
        };
        var rest = parts.ToDictionary(p => p.Name);
        ClipBuilder C(float len) => new(rest, len, false);
        var ranged = w.Kind == "ranged";
        // The dead clip ends at rotation 70 and y -10, and resurrect starts from those values;
        // change them together or the weapon jumps between the two.
        var clips = new Dictionary<string, RigClip>
        {
            ["idle"] = new ClipBuilder(rest, 1f, true).Move("weapon", "rotation", 1, (0, 0), (1, 0)).Build(),
            ["basicAttack"] = ranged
                ? C(0.6f).Move("weapon", "y", 1, (0, 0), (0.3f, 0), (0.34f, 6), (0.6f, 0)).Build()
                : C(0.6f).Move("weapon", "rotation", 1, (0, 0), (0.16f, 20), (0.28f, -25), (0.6f, 0)).Build(),
            ["specialAttack"] = ranged
                ? C(1f).Move("weapon", "scaleX", 1, (0, 1), (0.5f, 1.2f), (0.6f, 0.9f), (1, 1)).Move("weapon", "scaleY", 1, (0, 1), (0.5f, 1.2f), (0.6f, 0.9f), (1, 1)).Build()
                : C(1f).Move("weapon", "rotation", 1, (0, 0), (0.3f, 30), (0.6f, -40), (1, 0)).Move("weapon", "scaleY", 1, (0, 1), (0.45f, 1.25f), (0.7f, 1)).Build(),
            ["happy"] = C(1f).Move("weapon", "rotation", 1, (0, 0), (0.25f, 25), (0.5f, -15), (0.75f, 25), (1, 0)).Build(),
            ["dead"] = C(0.6f).Move("weapon", "rotation", 1, (0, 0), (0.6f, 70)).Move("weapon", "y", 1, (0, 0), (0.6f, -10)).Build(),
            ["resurrect"] = C(0.5f).Move("weapon", "rotation", 1, (0, 70), (0.5f, 0)).Move("weapon", "y", 1, (0, -10), (0.5f, 0)).Build(),
        };
        // State and clip names must match the keys of the clips above. The dead state names no
        // follow-up state, while the attacks, happy and resurrect name idle.
        var controller = new RigController("idle",
            [new("idle", "idle", null), new("basicAttack", "basicAttack", "idle"), new("specialAttack", "specialAttack", "idle"),
             new("happy", "happy", "idle"), new("dead", "dead", null), new("resurrect", "resurrect", "idle")],
            [new("*", "dead", "dead", null, null, ["dead"]), new("dead", "resurrect", "resurrect", null, null, null),
             new("*", "basicAttack", "basicAttack", null, null, ["dead"]), new("*", "specialAttack", "specialAttack", null, null, ["dead"]),
             new("*", "happy", "happy", null, null, ["dead"])]);
        return new WeaponFile(w.Id, w.Kind, "weapons/weapons", w.Id, w.Rotation, [R(w.BarrelX * WeaponCatalog.Scale), R(w.BarrelY * WeaponCatalog.Scale)], w.Projectile,
            "basicAttack", "specialAttack", parts, clips, controller);
    }

    private static float R(float v) => (float)Math.Round(v, 3);

    /// <summary>
    /// The caller owns the returned bitmap and disposes it; only the canvas is released here.
    /// </summary>
    private static SKBitmap Icon(WeaponSpec w)
    {
        const int size = 112;
        var bmp = Gfx.NewBitmap(size, size);
        using var canvas = new SKCanvas(bmp);
        float bw = w.Right - w.Left, bh = w.Bottom - w.Top;
        // A box turned by 45 degrees spans (width + height) / √2 on each axis. The sword's 60 by
        // 102 box gives about 114.6, so it is scaled by 96 / 114.6, or 0.84, leaving an 8 pixel
        // margin.
        var diag = (bw + bh) * 0.7071f;
        var scale = Math.Min(2.2f, (size - 16) / Math.Max(diag, 1));
        canvas.Translate(size / 2f, size / 2f);
        // Melee art points up and ranged art down, so 45 and -135 degrees both aim the icon at the
        // upper right.
        canvas.RotateDegrees(w.Kind == "shield" ? 0 : w.Kind == "ranged" ? -135 : 45);
        canvas.Scale(scale);
        // Canvas transforms reach the art in reverse order: this centring comes first, then scale,
        // rotation and the move to the middle of the icon.
        canvas.Translate(-(w.Left + w.Right) / 2, -(w.Top + w.Bottom) / 2);
        w.Paint(canvas);
        return bmp;
    }
}
