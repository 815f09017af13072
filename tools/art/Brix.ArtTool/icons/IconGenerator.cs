using Brix.ArtTool.Core;

namespace Brix.ArtTool.Icons;

/// <summary>Renders every icon set into its atlas under icons/.</summary>
public static class IconGenerator
{
    public static void Run(AssetWriter writer, GlyphSource glyphs)
    {
        var missing = IconSets.All().SelectMany(s => s.Icons).Where(i => !glyphs.Has(i.Glyph)).Select(i => i.Id + ":" + i.Glyph).ToList();
        if (missing.Count > 0)
        {
            throw new InvalidOperationException("missing glyphs: " + string.Join(", ", missing));
        }

        foreach (var set in IconSets.All())
        {
            var items = new List<AtlasItem>();
            foreach (var icon in set.Icons)
            {
                var margin = icon.Plate == IconPainter.Plate.None ? set.Size / 10 : set.Size / 4;
                using var mask = glyphs.Mask(icon.Glyph, set.Size, margin);
                items.Add(new AtlasItem(icon.Id, IconPainter.Paint(mask, icon.Colour, icon.Plate, icon.PlateColour, set.Size)));
            }
            Atlas.Build(writer, "icons/" + set.Name, items);
            foreach (var i in items)
            {
                i.Bitmap.Dispose();
            }
        }
    }
}
