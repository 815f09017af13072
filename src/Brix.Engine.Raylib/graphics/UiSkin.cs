namespace Brix.Engine.Raylib.Graphics;

/// <summary>
/// The generated UI shapes, white so they take any tint, placed on the shared atlas next to the glyphs:
/// solid fills, rounded panels (nine-sliced by <see cref="PanelRadius"/>), circles, glows and fades.
/// </summary>
public sealed class UiSkin
{
    public const int PanelRadius = 24;
    private const int PanelSize = PanelRadius * 2 + 8;
    private readonly Dictionary<string, AtlasRegion> _shapes = new(StringComparer.Ordinal);

    public UiSkin(AtlasPages atlas)
    {
        Atlas = atlas;
        // A white block rather than one pixel, so bilinear sampling of its centre stays exactly white.
        Add("white", 4, 4, Enumerable.Repeat((byte)255, 16).ToArray());
        Add("panel", PanelSize, PanelSize, ShapeCoverage.RoundedRect(PanelSize, PanelSize, PanelRadius));
        Add("circle", 128, 128, ShapeCoverage.Circle(128));
        Add("glow", 128, 128, ShapeCoverage.Glow(128));
        Add("fade", 4, 64, ShapeCoverage.VerticalFade(4, 64));
    }

    public AtlasPages Atlas { get; }

    /// <summary>The names of the shapes, for sprites that refer to them.</summary>
    public IEnumerable<string> Names => _shapes.Keys;

    /// <summary>Where the solid white block is; its middle gives flat colour.</summary>
    public AtlasRegion White => _shapes["white"];

    public bool TryGet(string name, out AtlasRegion region) => _shapes.TryGetValue(name, out region);

    private void Add(string name, int w, int h, byte[] alpha)
    {
        var region = Atlas.Allocate(w, h);
        Atlas.WriteAlpha(region, alpha, w);
        _shapes[name] = region;
    }
}
