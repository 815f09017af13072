/*
 * Loads a JSON icon set into memory once and turns single glyphs into bitmaps on request. The
 * constructor maps each icon and alias name to its SVG body, Has lets a caller test a name first,
 * and Mask wraps the body in an SVG document and draws it with Skia. The caller owns the bitmap
 * that Mask returns and must dispose it.
 */
using System.Text.Json;
using SkiaSharp;
using Svg.Skia;

namespace Brix.ArtTool.Icons;

/// <summary>Reads the one-colour glyphs of the game-icons set and renders them as white masks.</summary>
public sealed class GlyphSource
{
    private readonly Dictionary<string, string> _bodies = new(StringComparer.Ordinal);
    private readonly int _width;
    private readonly int _height;

    public GlyphSource(string iconsJson)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(iconsJson));
        var root = doc.RootElement;
        _width = root.TryGetProperty("width", out var w) ? w.GetInt32() : 512;
        _height = root.TryGetProperty("height", out var h) ? h.GetInt32() : 512;
        foreach (var icon in root.GetProperty("icons").EnumerateObject())
        {
            _bodies[icon.Name] = icon.Value.GetProperty("body").GetString()!;
        }

        if (root.TryGetProperty("aliases", out var aliases))
        {
            foreach (var alias in aliases.EnumerateObject())
            {
                // Parents are looked up among the names loaded so far, so an alias of another
                // alias works only if that one came earlier; an unknown parent is skipped
                // silently. TryAdd lets a real icon win over an alias of the same name.
                if (_bodies.TryGetValue(alias.Value.GetProperty("parent").GetString()!, out var body))
                {
                    _bodies.TryAdd(alias.Name, body);
                }
            }
        }
    }

    public bool Has(string name) => _bodies.ContainsKey(name);

    /// <summary>The glyph filled white on a transparent square of the given size, inset by the margin.</summary>
    public SKBitmap Mask(string name, int size, int margin)
    {
        if (!_bodies.TryGetValue(name, out var body))
        {
            throw new InvalidOperationException($"glyph {name} is not in the icon set");
        }

        var svgText = $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {_width} {_height}\" width=\"{_width}\" height=\"{_height}\" color=\"#ffffff\">{body.Replace("currentColor", "#ffffff")}</svg>";
        using var svg = new SKSvg();
        var picture = svg.FromSvg(svgText) ?? throw new InvalidOperationException($"glyph {name} did not parse");
        var bmp = Core.Gfx.NewBitmap(size, size);
        using var canvas = new SKCanvas(bmp);
        float inner = size - margin * 2;
        // Translating before scaling keeps the margin in pixels rather than glyph units. With size
        // 64, margin 16 and a 512 grid, the glyph is scaled by 32 / 512 = 0.0625 and fills 16 to
        // 48.
        canvas.Translate(margin, margin);
        canvas.Scale(inner / _width, inner / _height);
        canvas.DrawPicture(picture);
        return bmp;
    }
}
