using System.Numerics;
using Brix.Engine.Mathematics;
using Brix.Engine.Rendering;

namespace Brix.Engine.Raylib.Graphics;

/// <summary>
/// The generated UI shapes, white so they take any tint, placed on the shared atlas next to the glyphs so they
/// batch with text: flat fill, rounded panel (nine-sliced), circle, soft glow and a top-down fade. Their engine
/// textures have no file path; the renderer finds their pixels here.
/// </summary>
public sealed class UiSkin
{
    public const int PanelRadius = 24;
    private const int PanelSize = PanelRadius * 2 + 8;
    private readonly Dictionary<Texture, AtlasRegion> _regions = new();

    public UiSkin(AtlasPages atlas)
    {
        Atlas = atlas;
        // A white block rather than one pixel, so bilinear sampling of its middle stays exactly white.
        White = Add("skin/white", 4, 4, Enumerable.Repeat((byte)255, 16).ToArray(), default);
        var border = new Vector4(PanelRadius + 2);
        Panel = Add("skin/panel", PanelSize, PanelSize, ShapeCoverage.RoundedRect(PanelSize, PanelSize, PanelRadius), border);
        Circle = Add("skin/circle", 128, 128, ShapeCoverage.Circle(128), default);
        Glow = Add("skin/glow", 128, 128, ShapeCoverage.Glow(128), default);
        Fade = Add("skin/fade", 4, 64, ShapeCoverage.VerticalFade(4, 64), default);
    }

    public AtlasPages Atlas { get; }

    /// <summary>Flat colour.</summary>
    public Sprite White { get; }

    /// <summary>A rounded rectangle with nine-slice borders of <see cref="PanelRadius"/> + 2 pixels.</summary>
    public Sprite Panel { get; }

    public Sprite Circle { get; }

    public Sprite Glow { get; }

    /// <summary>Opaque at the top, clear at the bottom.</summary>
    public Sprite Fade { get; }

    /// <summary>Where a generated texture's pixels sit on the atlas; false for file textures.</summary>
    public bool TryGetRegion(Texture texture, out AtlasRegion region) => _regions.TryGetValue(texture, out region);

    private Sprite Add(string name, int w, int h, byte[] alpha, Vector4 border)
    {
        var region = Atlas.Allocate(w, h);
        Atlas.WriteAlpha(region, alpha, w);
        var texture = new Texture("", w, h);
        _regions[texture] = region;
        // Rim pixels of the block are inset by one so filtering never reads a neighbour on the page.
        var rect = name == "skin/white" ? new RectF(1, 1, w - 2, h - 2) : new RectF(0, 0, w, h);
        return new Sprite(name, texture, rect, border: border);
    }
}
