using Brix.ArtTool.Core;
using SkiaSharp;

namespace Brix.ArtTool.Skin;

/// <summary>Writes the sprite font ui/digits: the digits and "x" of the fight's small numbers (levels, stack counts).
/// Each glyph is a white body, so the game tints it, inside a dark outline that keeps it readable on any plate.
/// Drawn from the committed bold face, so every machine makes the same pixels.</summary>
public static class DigitFont
{
    public const string Letters = "0123456789x";
    // The fight draws these at 14 to 20 pixels: a little larger keeps them sharp without weighing on the art budget.
    private const int Height = 28;
    private const float TextSize = 27;
    private const float Outline = 2.5f;

    public static void Run(AssetWriter writer)
    {
        using var typeface = SKTypeface.FromFile(Path.Combine(writer.Root, "fonts", "NotoSans-Bold.ttf"))
            ?? throw new InvalidOperationException("fonts/NotoSans-Bold.ttf is missing: run the fonts step first");
        using var font = new SKFont(typeface, TextSize) { Edging = SKFontEdging.Antialias, Subpixel = false, Hinting = SKFontHinting.None };
        // Every glyph shares the baseline that centres a digit, so "x" sits low beside the number as it should.
        font.MeasureText("0", out var digit);
        var baseline = ((Height - digit.Height) / 2f) - digit.Top;
        var items = new List<AtlasItem>();
        foreach (var letter in Letters)
        {
            var text = letter.ToString();
            var advance = font.MeasureText(text, out var glyph);
            var width = (int)MathF.Ceiling(Math.Max(advance, glyph.Width) + (Outline * 2) + 1);
            var bmp = Gfx.NewBitmap(width, Height);
            using (var canvas = new SKCanvas(bmp))
            using (var path = font.GetTextPath(text, new SKPoint((width - glyph.Width) / 2f - glyph.Left, baseline)))
            {
                using var stroke = Gfx.Stroke(Palette.Outline, Outline * 2);
                canvas.DrawPath(path, stroke);
                using var body = Gfx.Fill(SKColors.White);
                canvas.DrawPath(path, body);
            }

            items.Add(new AtlasItem(text, bmp));
        }

        Atlas.Build(writer, "ui/digits", items, 256);
        foreach (var i in items)
        {
            i.Bitmap.Dispose();
        }
    }
}
