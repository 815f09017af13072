/*
 * Turns atlas JSON into named sprites cut from one shared texture and finds them again by name.
 * Parse checks the image size first, then builds each sprite from its region, pivot and border,
 * and hands the list to the constructor, which indexes it. A failed check throws, so a caller gets
 * either a complete atlas or none.
 */
using System.Numerics;
using System.Text.Json;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;

namespace Brix.Engine.Assets;

/// <summary>
/// Sprites cut from one texture. Read from the art's atlas JSON: <c>image</c> (path under data/assets),
/// <c>width</c>, <c>height</c>, <c>sprites</c> of name, x, y, w, h (pixels from the top-left), pivotX, pivotY
/// (y from the bottom) and an optional border (left, bottom, right, top).
/// </summary>
public sealed class SpriteAtlas
{
    /// <summary>
    /// Keyed by ordinal comparison, so names that differ only in case are separate sprites.
    /// </summary>
    private readonly Dictionary<string, Sprite> _sprites;

    public SpriteAtlas(string name, Texture texture, IEnumerable<Sprite> sprites)
    {
        Name = name;
        Texture = texture;
        _sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var s in sprites)
        {
            // TryAdd makes a repeated name fail here; assigning through the indexer would let the
            // later sprite silently replace the earlier one.
            if (!_sprites.TryAdd(s.Name, s))
            {
                throw new FormatException($"Atlas {name}: sprite {s.Name} twice");
            }
        }
    }

    public string Name { get; }

    public Texture Texture { get; }

    public int Count => _sprites.Count;

    public IEnumerable<string> SpriteNames => _sprites.Keys;

    /// <summary>The sprite with this name, or null.</summary>
    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);

    /// <summary>Parses and checks an atlas file; every region must lie inside the image.</summary>
    public static SpriteAtlas Parse(string name, string json, float pixelsPerUnit = 100)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        // A JSON null ends in the FormatException, while a missing property already throws
        // KeyNotFoundException inside GetProperty.
        var image = root.GetProperty("image").GetString() ?? throw new FormatException("Atlas without image");
        var width = root.GetProperty("width").GetInt32();
        var height = root.GetProperty("height").GetInt32();
        if (width <= 0 || height <= 0)
        {
            throw new FormatException($"Atlas {name}: bad size");
        }

        var texture = new Texture(image, width, height);
        var sprites = new List<Sprite>();
        foreach (var s in root.GetProperty("sprites").EnumerateArray())
        {
            var spriteName = s.GetProperty("name").GetString() ?? throw new FormatException($"Atlas {name}: sprite without name");
            var region = new RectF(s.GetProperty("x").GetInt32(), s.GetProperty("y").GetInt32(), s.GetProperty("w").GetInt32(), s.GetProperty("h").GetInt32());
            // A region may touch the far edges but not cross them: in an image 256 wide, x 192
            // with w 64 ends at 256 and passes, while x 193 ends at 257 and throws. Empty regions
            // are refused too.
            if (region.X < 0 || region.Y < 0 || region.Width <= 0 || region.Height <= 0 || region.XMax > width || region.YMax > height)
            {
                throw new FormatException($"Atlas {name}: sprite {spriteName} outside the image");
            }

            var pivot = new Vector2(Optional(s, "pivotX", 0.5f), Optional(s, "pivotY", 0.5f));
            var border = Vector4.Zero;
            // A missing or non-array border stays zero; an array must hold exactly four
            // non-negative numbers, so [4, 4, 4] throws.
            if (s.TryGetProperty("border", out var b) && b.ValueKind == JsonValueKind.Array)
            {
                var v = b.EnumerateArray().Select(e => e.GetSingle()).ToArray();
                if (v.Length != 4 || v.Any(x => x < 0))
                {
                    throw new FormatException($"Atlas {name}: sprite {spriteName} border needs 4 values");
                }

                border = new Vector4(v[0], v[1], v[2], v[3]);
            }
            sprites.Add(new Sprite(spriteName, texture, region, pivot, border, pixelsPerUnit));
        }
        return new SpriteAtlas(name, texture, sprites);
    }

    /// <summary>
    /// A value of the wrong kind counts as absent: pivotX given as the string "0.2" yields the
    /// fallback 0.5 and no error.
    /// </summary>
    private static float Optional(JsonElement e, string property, float fallback) =>
        e.TryGetProperty(property, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : fallback;
}
