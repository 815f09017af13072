using System.Numerics;
using Brix.Engine.Mathematics;
using Brix.Engine.Raylib.Text;
using Brix.Engine.Rendering;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Engine.Raylib.Render;

/// <summary>
/// Quads for labels: the engine lays the text out (through <see cref="RaylibTextMeasurer"/>), this draws each run's
/// glyphs at their on-screen size, with the material's outline drawn underneath when it has one.
/// </summary>
public sealed class LabelPainter
{
    private static readonly Vector2[] Outline =
        [new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f)];

    /// <summary>The thinnest outline a shrunk text as dark as its outline keeps, in screen pixels.</summary>
    public const float MinShrunkOutlinePixels = 1.25f;

    /// <summary>The difference in luminance (0 to 1) between a text and its outline below which the outline draws no edge.</summary>
    public const float EdgeContrast = 0.35f;

    private readonly FontLibrary _fonts;
    private readonly TextPainter _painter;

    public LabelPainter(FontLibrary fonts, TextPainter painter)
    {
        _fonts = fonts;
        _painter = painter;
    }

    public void Paint(QuadQueue queue, in DrawItem item, Label label, float pixelScale, int clip, int materialKey)
    {
        var layout = label.Layout;
        if (layout.Lines.Count == 0)
        {
            return;
        }
        // Runs carry their own colours; the item's alpha holds the canvas groups' fade on top of the label's.
        var fade = label.Colour.A > 0 ? item.Colour.A / label.Colour.A : 0;
        if (fade <= 0)
        {
            return;
        }

        var r = item.LocalRect;
        var ppu = QuadGeometry.ScaleOf(item.ToScreen) * pixelScale;
        var material = item.Material ?? label.Font?.DefaultMaterial;
        // A text shrunk to fit keeps its outline in proportion: the full width would fill the smaller glyphs' counters.
        // Round a text about as dark as itself, a thin outline draws no edge, only a smear over small glyphs: those
        // are drawn plain.
        var shrink = Shrink(label, layout);
        var outline = (material?.OutlineWidth ?? 0) * shrink;
        if (material != null && outline > 0 && shrink < 1 && outline * ppu < MinShrunkOutlinePixels && MathF.Abs(Luminance(label.Colour) - Luminance(material.OutlineColour)) < EdgeContrast)
        {
            outline = 0;
        }
        foreach (var line in layout.Lines)
        {
            var baseline = r.YMax - Baseline(line, label.Font);
            if (outline > 0)
            {
                var oc = material!.OutlineColour;
                foreach (var run in line.Runs)
                {
                    var face = _fonts.Face(label.Font?.Path, run.Bold);
                    var colour = (oc with { A = oc.A * run.Colour.A * fade }).ToColor();
                    foreach (var d in Outline)
                    {
                        _painter.Line(queue, face, run.Text, item.ToScreen, r.X + run.X + d.X * outline, baseline + d.Y * outline,
                            run.Size, ppu, colour, clip, materialKey);
                    }
                }
            }
            foreach (var run in line.Runs)
            {
                var face = _fonts.Face(label.Font?.Path, run.Bold);
                var colour = (run.Colour with { A = run.Colour.A * fade }).ToColor();
                _painter.Line(queue, face, run.Text, item.ToScreen, r.X + run.X, baseline, run.Size, ppu, colour, clip, materialKey);
            }
        }
    }

    private static float Luminance(Rgba c) => (0.2126f * c.R) + (0.7152f * c.G) + (0.0722f * c.B);

    private static float Shrink(Label label, TextLayout layout) =>
        label.AutoSize && label.FontSize > 0 && layout.FontSize > 0 ? MathF.Min(1, layout.FontSize / label.FontSize) : 1;

    /// <summary>How far below the rect's top a line's baseline sits: its tallest run's line box, centred in the line.</summary>
    private float Baseline(TextLine line, FontAsset? font)
    {
        var size = 0f;
        foreach (var run in line.Runs)
        {
            size = MathF.Max(size, run.Size);
        }

        if (size <= 0)
        {
            return line.Top + line.Height;
        }

        var m = _fonts.Face(font?.Path).Metrics;
        return line.Top + (line.Height - size * m.LineHeight) / 2 + size * (m.LineGap / 2 + m.Ascent);
    }
}
