using System.Text.Json;
using Brix.ArtTool.Core;
using SkiaSharp;

namespace Brix.ArtTool.Units;

/// <summary>Paints every rig, writes units/&lt;Id&gt;.png/.json, the portrait atlas and units/index.json.</summary>
public static class UnitGenerator
{
    public static readonly JsonSerializerOptions Compact = new(AssetWriter.Json) { WriteIndented = false };

    public static void Run(AssetWriter writer, string? previewDir)
    {
        var shared = new PartSheet(1f);
        RigParts.BuildShared(shared);
        Atlas.Build(writer, RigParts.SharedAtlas, shared.Items, 1024);
        var sharedSprites = RigRenderer.Sprites(shared.Items);
        var portraits = new List<AtlasItem>();
        var index = new List<UnitIndexEntry>();
        foreach (var look in UnitCast.All())
        {
            var sheet = new PartSheet(look.Scale);
            var parts = RigParts.Build(look, sheet);
            var rig = Assemble(look, parts);
            Atlas.Build(writer, "units/" + look.Id, sheet.Items, 1024);
            writer.Text("units/" + look.Id + ".rig.json", JsonSerializer.Serialize(rig, Compact) + "\n");
            writer.Register("units/" + look.Id, "rig", "units/" + look.Id + ".rig.json");
            var sprites = RigRenderer.Sprites(sheet.Items);
            foreach (var (k, v) in sharedSprites) sprites[k] = v;
            portraits.Add(new AtlasItem(rig.Portrait, Portrait(rig, sprites, look)));
            index.Add(new UnitIndexEntry(look.Id, look.Kind, look.Profession, look.Element, look.WeaponMain, look.WeaponBack, rig.Portrait));
            if (previewDir != null)
                Preview(rig, sprites, Path.Combine(previewDir, look.Id + ".png"));
            sheet.Dispose();
        }
        Atlas.Build(writer, "icons/portraits", portraits);
        writer.JsonFile("units/index", new { units = index }, "index");
        foreach (var p in portraits) p.Bitmap.Dispose();
    }

    private static RigFile Assemble(UnitLook l, List<RigPart> parts)
    {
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
                if (p.Sprite != null && p.Sprite.EndsWith("_" + l.Element, StringComparison.Ordinal))
                    m[p.Name] = p.Sprite[..^l.Element.Length] + e;
            swaps[e] = m;
        }
        float height = (float)Math.Round(parts.First(p => p.Name == "head-top").Y + parts.First(p => p.Name == "head").Y + parts.First(p => p.Name == "body").Y, 3);
        var eyesIdle = new RigClip(1.6f, true, [new RigTrack("HeadEnemy", "scaleY", [0, 1, 1.4f, 1, 1.5f, 0.15f, 1.6f, 1])], []);
        var eyesHit = new RigClip(0.3f, false, [new RigTrack("HeadEnemy", "scaleY", [0, 1, 0.1f, 0.3f, 0.3f, 1])], []);
        var eyes = new RigEyes("HeadEnemy",
            new Dictionary<string, RigClip> { ["idle"] = eyesIdle, ["gotHit"] = eyesHit },
            new RigController("idle", [new RigState("idle", "idle", null), new RigState("gotHit", "gotHit", "idle")],
                [new RigTransition("*", "gotHit", "gotHit", null, null, null)]));
        return new RigFile(l.Id, l.Kind, "units/" + l.Id, RigParts.PixelsPerUnit, l.Element, height,
            [0, (float)Math.Round(0.1f * l.Scale, 3), 0], [(float)Math.Round(0.25f * l.Scale * l.Width, 3), (float)Math.Round(0.3f * l.Scale, 3), 0],
            false, "Portrait" + l.Id[(l.Id.StartsWith("Hero") ? 4 : l.Id.StartsWith("Enemy") ? 5 : 0)..], parts, lists, heads, swaps,
            RigClips.Build(l, parts), RigClips.Controller(), eyes);
    }

    private static SKBitmap Portrait(RigFile rig, Dictionary<string, RigSprite> sprites, UnitLook l)
    {
        const int size = 128;
        var bmp = Gfx.NewBitmap(size, size);
        using var canvas = new SKCanvas(bmp);
        float headY = rig.Parts.First(p => p.Name == "body").Y + rig.Parts.First(p => p.Name == "head").Y + 0.36f * l.Scale;
        if (l.Plan == BodyPlan.Blob) headY = rig.Parts.First(p => p.Name == "pivot").Y;
        float zoom = (l.Plan == BodyPlan.Blob ? 0.95f : 1.0f) / l.Scale;
        RigRenderer.Draw(canvas, rig, sprites, size / 2f - 6, size * 0.58f + headY * zoom * rig.PixelsPerUnit, zoom);
        return bmp;
    }

    /// <summary>A contact sheet of every state at three moments, for looking at the art while working on it.</summary>
    private static void Preview(RigFile rig, Dictionary<string, RigSprite> sprites, string path)
    {
        int cell = 220, cols = RigClips.Names.Length;
        using var bmp = Gfx.NewBitmap(cell * cols, cell * 3 + 40);
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(new SKColor(0xE8, 0xE4, 0xD8));
        for (int i = 0; i < cols; i++)
        {
            var clip = rig.Clips[RigClips.Names[i]];
            for (int r = 0; r < 3; r++)
            {
                float t = clip.Length * (r + 0.5f) / 3f;
                RigRenderer.Draw(canvas, rig, sprites, i * cell + cell / 2f, (r + 1) * cell - 20, 0.85f / Math.Max(1, rig.Height / 2.3f), RigClips.Names[i], t,
                    type: r == 2 && i == 0 ? "MindControlled" : r == 2 && i == 1 ? "Elemental" : "Normal");
            }
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}

public sealed record UnitIndexEntry(string Id, string Kind, string Profession, string Element, string WeaponMain, string WeaponBack, string Portrait);
