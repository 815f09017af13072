/*
 * Drives the whole unit export. Run paints the weapons and shared glows first, then for each look
 * builds the parts, assembles the rig, writes its atlas and JSON, and paints a portrait from the
 * same sprites; the portrait atlas and the index follow once all units are done. Assemble derives
 * the data that RigParts leaves open, such as element swaps, height and eye clips. With a preview
 * folder it also draws contact sheets and a fight scene, which are only for looking at.
 */
using System.Text.Json;
using Brix.ArtTool.Core;
using SkiaSharp;

namespace Brix.ArtTool.Units;

/// <summary>Paints every rig, writes units/&lt;Id&gt;/rig.json with its atlas units/&lt;Id&gt;/atlas, the portrait atlas and units/index.json.</summary>
public static class UnitGenerator
{
    /// <summary>
    /// Copies the writer's options so that rigs serialize by the same rules, only without
    /// indentation.
    /// </summary>
    public static readonly JsonSerializerOptions Compact = new(AssetWriter.Json) { WriteIndented = false };

    public static void Run(AssetWriter writer, string? previewDir)
    {
        // Weapons are painted here only to be held in previews; this class writes no atlas for
        // them.
        var weaponSheet = new PartSheet(Weapons.WeaponCatalog.Scale);
        var weaponSpecs = Weapons.WeaponCatalog.All().ToDictionary(w => w.Id);
        foreach (var w in weaponSpecs.Values)
        {
            weaponSheet.Draw(w.Id, w.Left, w.Top, w.Right, w.Bottom, w.Paint);
        }

        var weaponSprites = RigRenderer.Sprites(weaponSheet.Items);
        // Pairs each weapon with its mount part and catalogue rotation. A weapon id missing from
        // the catalogue throws, but only in a run with previews, since nothing else calls this.
        List<(string, RigSprite, float)> Arms(UnitLook l)
        {
            var list = new List<(string, RigSprite, float)>();
            if (l.WeaponMain.Length > 0)
            {
                list.Add(("bone-weapon", weaponSprites[l.WeaponMain], weaponSpecs[l.WeaponMain].Rotation));
            }

            if (l.WeaponBack.Length > 0)
            {
                list.Add(("weaponBack", weaponSprites[l.WeaponBack], weaponSpecs[l.WeaponBack].Rotation));
            }

            return list;
        }
        var shared = new PartSheet(1f);
        RigParts.BuildShared(shared);
        Atlas.Build(writer, RigParts.SharedAtlas, shared.Items, 1024);
        var sharedSprites = RigRenderer.Sprites(shared.Items);
        var portraits = new List<AtlasItem>();
        var index = new List<UnitIndexEntry>();
        var previewRigs = new List<(RigFile Rig, Dictionary<string, RigSprite> Sprites, List<(string, RigSprite, float)> Arms)>();
        foreach (var look in UnitCast.All())
        {
            var sheet = new PartSheet(look.Scale);
            // Must run before the atlas is built, because it fills the sheet as well as returning
            // the parts.
            var parts = RigParts.Build(look, sheet);
            var rig = Assemble(look, parts);
            Atlas.Build(writer, rig.Atlas, sheet.Items, 1024);
            writer.Text("units/" + look.Id + "/rig.json", JsonSerializer.Serialize(rig, Compact) + "\n");
            writer.Register("units/" + look.Id + "/rig", "rig", "units/" + look.Id + "/rig.json");
            var sprites = RigRenderer.Sprites(sheet.Items);
            // The aura and swirl parts name sprites from the shared atlas; without this merge the
            // renderer would skip them. On equal names the shared sprite wins.
            foreach (var (k, v) in sharedSprites)
            {
                sprites[k] = v;
            }

            portraits.Add(new AtlasItem(rig.Portrait, Portrait(rig, sprites, look)));
            index.Add(new UnitIndexEntry(look.Id, look.Kind, look.Profession, look.Element, look.WeaponMain, look.WeaponBack, rig.Portrait));
            if (previewDir != null)
            {
                Preview(rig, sprites, Path.Combine(previewDir, look.Id + ".png"), Arms(look));
                previewRigs.Add((rig, sprites, Arms(look)));
            }
        }
        Atlas.Build(writer, "icons/portraits", portraits);
        if (previewDir != null)
        {
            // Comes after the loop because it needs finished rigs, and because Preview has by then
            // created the folder it writes to.
            FightPreview(writer, previewRigs, previewDir);
        }

        writer.JsonFile("units/index", new { units = index }, "index");
        // The portrait bitmaps must live until their atlas is built, so they are released only
        // here.
        foreach (var p in portraits)
        {
            p.Bitmap.Dispose();
        }
    }

    private static RigFile Assemble(UnitLook l, List<RigPart> parts)
    {
        // Groups part names by unit type. Sash and cape are picked by name, as RigParts gives them
        // no list. RigRenderer reads the List on each part instead, so the two must agree.
        var lists = new Dictionary<string, IReadOnlyList<string>>
        {
            ["Normal"] = parts.Where(p => p.List == "Normal" || p.Name is "sash" or "cape").Select(p => p.Name).ToList(),
            ["Elemental"] = parts.Where(p => p.List == "Elemental").Select(p => p.Name).ToList(),
            ["MindContolled"] = parts.Where(p => p.List == "MindContolled").Select(p => p.Name).ToList(),
        };
        var heads = parts.Where(p => FacePainter.Moods.Contains(p.Name) || p.Name == "HeadEnemy").Select(p => p.Name).ToList();
        var swaps = new Dictionary<string, IReadOnlyDictionary<string, string>>();
        foreach (var e in Palette.Elements)
        {
            var m = new SortedDictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in parts)
            {
                // Finds swappable parts by sprite suffix. For a Fire unit, "sash_Fire" loses its
                // last four letters and becomes "sash_Water" for Water; its own element maps to
                // itself. Sorted keys keep the JSON order stable.
                if (p.Sprite != null && p.Sprite.EndsWith("_" + l.Element, StringComparison.Ordinal))
                {
                    m[p.Name] = p.Sprite[..^l.Element.Length] + e;
                }
            }

            swaps[e] = m;
        }
        // Adds the offsets along the chain body, head, head-top. This equals the height above the
        // ground only while position-pivot, the body's parent, stays at zero.
        var height = (float)Math.Round(parts.First(p => p.Name == "head-top").Y + parts.First(p => p.Name == "head").Y + parts.First(p => p.Name == "body").Y, 3);
        // A blink: full height until 1.4 s, down to 0.15 at 1.5 s, open again at 1.6 s when the
        // loop restarts.
        var eyesIdle = new RigClip(1.6f, true, [new RigTrack("HeadEnemy", "scaleY", [0, 1, 1.4f, 1, 1.5f, 0.15f, 1.6f, 1])], []);
        var eyesHit = new RigClip(0.3f, false, [new RigTrack("HeadEnemy", "scaleY", [0, 1, 0.1f, 0.3f, 0.3f, 1])], []);
        var eyes = new RigEyes("HeadEnemy",
            new Dictionary<string, RigClip> { ["idle"] = eyesIdle, ["gotHit"] = eyesHit },
            new RigController("idle", [new RigState("idle", "idle", null), new RigState("gotHit", "gotHit", "idle")],
                [new RigTransition("*", "gotHit", "gotHit", null, null, null)]));
        // Hit offsets grow with the unit: at scale 1.6 and width 1.45 the random part is 0.58 by
        // 0.48. The portrait name drops a leading "Hero" or "Enemy", so HeroKnight gives
        // PortraitKnight; a hero and an enemy with the same remainder would collide.
        return new RigFile(l.Id, l.Kind, "units/" + l.Id + "/atlas", RigParts.PixelsPerUnit, l.Element, height,
            [0, (float)Math.Round(0.1f * l.Scale, 3), 0], [(float)Math.Round(0.25f * l.Scale * l.Width, 3), (float)Math.Round(0.3f * l.Scale, 3), 0],
            false, "Portrait" + l.Id[(l.Id.StartsWith("Hero") ? 4 : l.Id.StartsWith("Enemy") ? 5 : 0)..], parts, lists, heads, swaps,
            RigClips.Build(l, parts), RigClips.Controller(RigClips.DefeatFigures.Contains(l.Id)), eyes);
    }

    /// <summary>
    /// The caller owns the returned bitmap. No weapons are attached, and the rest pose is used.
    /// </summary>
    private static SKBitmap Portrait(RigFile rig, Dictionary<string, RigSprite> sprites, UnitLook l)
    {
        const int size = 112;
        var bmp = Gfx.NewBitmap(size, size);
        using var canvas = new SKCanvas(bmp);
        // Lets the layout below work on a 128 px square whatever the output size is.
        canvas.Scale(size / 128f);
        // The 0.36 is the 36 px from neck to head centre in RigParts, scaled like the unit; the
        // two must change together.
        var headY = rig.Parts.First(p => p.Name == "body").Y + rig.Parts.First(p => p.Name == "head").Y + 0.36f * l.Scale;
        if (l.Plan == BodyPlan.Blob)
        {
            headY = rig.Parts.First(p => p.Name == "pivot").Y;
        }

        // Dividing by the scale cancels it, so a goblin and a boss fill the frame alike.
        var zoom = (l.Plan == BodyPlan.Blob ? 0.95f : 1.0f) / l.Scale;
        // Pushes the feet down by the head's height, which puts the head at 58% of the frame. The
        // 6 px shift left offsets a figure's head, which sits 7 px right of its origin.
        RigRenderer.Draw(canvas, rig, sprites, 128 / 2f - 6, 128 * 0.58f + headY * zoom * rig.PixelsPerUnit, zoom);
        return bmp;
    }

    /// <summary>Heroes against enemies on a background, to judge sizes and colours together.</summary>
    private static void FightPreview(AssetWriter writer, List<(RigFile Rig, Dictionary<string, RigSprite> Sprites, List<(string, RigSprite, float)> Arms)> rigs, string dir)
    {
        const int vw = 1280, vh = 720;
        // The view is 10.8 world units high, which makes 66.7 px per unit for the background
        // layers.
        var ppu = vh / 10.8f;
        using var bmp = Gfx.NewBitmap(vw, vh);
        using var c = new SKCanvas(bmp);
        // Reads the background from the output folder, so it must have been generated before a
        // preview run.
        var bg = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(writer.Root, "backgrounds/BgMeadow.json"))).RootElement;
        foreach (var l in bg.GetProperty("layers").EnumerateArray().Where(l => l.GetProperty("order").GetInt32() < 0))
        {
            using var img = SKImage.FromEncodedData(Path.Combine(writer.Root, l.GetProperty("image").GetString() + ".png"));
            float w = l.GetProperty("width").GetSingle(), h = l.GetProperty("height").GetSingle(), y = l.GetProperty("y").GetSingle();
            c.DrawImage(img, SKRect.Create(vw / 2f - w / 2 * ppu, vh / 2f - (y + h / 2) * ppu, w * ppu, h * ppu), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
        string[] heroes = ["HeroKnight", "HeroWizard", "HeroArcher", "HeroPriestess", "HeroBerserker", "HeroNinja"];
        string[] enemies = ["EnemyOrc", "EnemySkeleton", "EnemySlime", "EnemyGoblin", "BossOgreKing", "EnemyGhost"];
        for (var i = 0; i < heroes.Length; i++)
        {
            var h = rigs.First(r => r.Rig.Id == heroes[i]);
            // Two rows of three: the second is 60 px further right and 120 px lower, and being
            // drawn later it covers the first.
            float x = 160 + (i % 3) * 130 + (i / 3) * 60, y = 470 + (i / 3) * 120 + (i % 3) * 12;
            RigRenderer.Draw(c, h.Rig, h.Sprites, x, y, 0.62f, i == 1 ? "basicAttack" : "idle", 0.2f + i * 0.1f, attachments: h.Arms);
            var e = rigs.First(r => r.Rig.Id == enemies[i]);
            c.Save();
            // Mirrors around the enemy's own x, so it faces left and stands opposite its hero: x =
            // 160 pairs with 1120.
            c.Scale(-1, 1, vw - x, 0);
            RigRenderer.Draw(c, e.Rig, e.Sprites, vw - x, y, 0.62f, "idle", i * 0.15f, attachments: e.Arms);
            c.Restore();
        }
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(dir, "FightPreview.png"), data.ToArray());
    }

    /// <summary>A contact sheet of every state at three moments, for looking at the art while working on it.</summary>
    private static void Preview(RigFile rig, Dictionary<string, RigSprite> sprites, string path, List<(string, RigSprite, float)> arms)
    {
        int cell = 220, cols = RigClips.Names.Length;
        using var bmp = Gfx.NewBitmap(cell * cols, cell * 3 + 40);
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(new SKColor(0xE8, 0xE4, 0xD8));
        for (var i = 0; i < cols; i++)
        {
            var clip = rig.Clips[RigClips.Names[i]];
            for (var r = 0; r < 3; r++)
            {
                // Samples the middle of each third: at 1/6, 1/2 and 5/6 of the clip.
                var t = clip.Length * (r + 0.5f) / 3f;
                // Units up to 2.3 high share one zoom so that sizes compare; taller ones shrink to
                // fit, 4.6 high to half. Two cells of the bottom row show the mind-controlled and
                // elemental looks instead.
                RigRenderer.Draw(canvas, rig, sprites, i * cell + cell / 2f, (r + 1) * cell - 20, 0.85f / Math.Max(1, rig.Height / 2.3f), RigClips.Names[i], t,
                    type: r == 2 && i == 0 ? "MindControlled" : r == 2 && i == 1 ? "Elemental" : "Normal", attachments: arms);
            }
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}

public sealed record UnitIndexEntry(string Id, string Kind, string Profession, string Element, string WeaponMain, string WeaponBack, string Portrait);
