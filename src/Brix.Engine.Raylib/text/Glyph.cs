using Brix.Engine.Raylib.Graphics;

namespace Brix.Engine.Raylib.Text;

/// <summary>One rasterised character: where it sits on the atlas and how it is placed, in raster pixels (OffsetY from the line top).</summary>
public readonly record struct Glyph(AtlasRegion Region, float OffsetX, float OffsetY, float Advance)
{
    public bool HasImage => Region.Width > 0;
}
