using Brix.Engine.Rendering;
using Brix.Engine.Rendering.Skin;

namespace Brix.Engine.Raylib.Graphics;

/// <summary>
/// The engine's <see cref="UiSkin"/> shapes placed on the shared atlas next to the glyphs, so they batch with text.
/// Their engine textures have no file path; the renderer finds their pixels here.
/// </summary>
public sealed class SkinAtlas
{
    private readonly Dictionary<Texture, AtlasRegion> _regions = new();

    public SkinAtlas(UiSkin skin, AtlasPages atlas)
    {
        Skin = skin;
        Atlas = atlas;
        foreach (var shape in skin.Shapes)
        {
            var region = atlas.Allocate(shape.Width, shape.Height);
            atlas.WriteAlpha(region, shape.Alpha, shape.Width);
            _regions[shape.Texture] = region;
        }
    }

    public UiSkin Skin { get; }

    public AtlasPages Atlas { get; }

    /// <summary>Flat colour: what a sprite-less image is drawn with.</summary>
    public Sprite White => Skin.White;

    /// <summary>Where a generated texture's pixels sit on the atlas; false for file textures.</summary>
    public bool TryGetRegion(Texture texture, out AtlasRegion region) => _regions.TryGetValue(texture, out region);
}
