using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Brix.Engine.Mathematics;

namespace Brix.Engine.Rendering.Skin;

/// <summary>
/// The generated UI shapes, white so they take any tint: flat fill, rounded panel (nine-sliced), circle, soft glow
/// and a top-down fade. Each sprite has a texture of its own with no file path; its pixels are kept here
/// (<see cref="Shapes"/>), so screens built with the skin need no window. The window backend copies them onto its
/// atlas and draws the sprites from there.
/// </summary>
public sealed class UiSkin
{
    public const int PanelRadius = 24;
    private const int PanelSize = PanelRadius * 2 + 8;
    private readonly Dictionary<Texture, SkinShape> _shapes = new();
    private readonly List<SkinShape> _ordered = [];

    public UiSkin()
    {
        // A white block rather than one pixel, so bilinear sampling of its middle stays exactly white.
        White = Add("skin/white", 4, 4, Enumerable.Repeat((byte)255, 16).ToArray(), default);
        var border = new Vector4(PanelRadius + 2);
        Panel = Add("skin/panel", PanelSize, PanelSize, ShapeCoverage.RoundedRect(PanelSize, PanelSize, PanelRadius), border);
        Circle = Add("skin/circle", 128, 128, ShapeCoverage.Circle(128), default);
        Glow = Add("skin/glow", 128, 128, ShapeCoverage.Glow(128), default);
        Fade = Add("skin/fade", 4, 64, ShapeCoverage.VerticalFade(4, 64), default);
    }

    /// <summary>Every generated shape, in the order they were made.</summary>
    public IReadOnlyList<SkinShape> Shapes => _ordered;

    /// <summary>Flat colour.</summary>
    public Sprite White { get; }

    /// <summary>A rounded rectangle with nine-slice borders of <see cref="PanelRadius"/> + 2 pixels.</summary>
    public Sprite Panel { get; }

    public Sprite Circle { get; }

    public Sprite Glow { get; }

    /// <summary>Opaque at the top, clear at the bottom.</summary>
    public Sprite Fade { get; }

    /// <summary>The pixels of a generated texture; false for file textures.</summary>
    public bool TryGetShape(Texture texture, [NotNullWhen(true)] out SkinShape? shape) => _shapes.TryGetValue(texture, out shape);

    private Sprite Add(string name, int w, int h, byte[] alpha, Vector4 border)
    {
        var texture = new Texture("", w, h);
        // Rim pixels of the block are inset by one so filtering never reads a neighbour on an atlas page.
        var rect = name == "skin/white" ? new RectF(1, 1, w - 2, h - 2) : new RectF(0, 0, w, h);
        var sprite = new Sprite(name, texture, rect, border: border);
        var shape = new SkinShape(sprite, alpha);
        _shapes[texture] = shape;
        _ordered.Add(shape);
        return sprite;
    }
}
