/*
 * Checks that all glyphs named by the icon sets exist, then paints each set's icons and packs them
 * into one atlas per set. GlyphSource supplies the white masks, and IconPainter colours them and
 * lays on the badges.
 */
using Brix.ArtTool.Core;

namespace Brix.ArtTool.Icons;

/// <summary>Renders every icon set into its atlas under icons/.</summary>
public static class IconGenerator
{
    public static void Run(AssetWriter writer, GlyphSource glyphs)
    {
        // Collects all absent glyphs as id:glyph before any atlas is built, so one run reports the
        // whole list. Icons without a badge drop out through the null test.
        var missing = IconSets.All().SelectMany(s => s.Icons).SelectMany(i => new[] { (i.Id, i.Glyph), (i.Id, i.Badge) }).Where(g => g.Item2 != null && !glyphs.Has(g.Item2)).Select(g => g.Id + ":" + g.Item2).ToList();
        if (missing.Count > 0)
        {
            throw new InvalidOperationException("missing glyphs: " + string.Join(", ", missing));
        }

        foreach (var set in IconSets.All())
        {
            var items = new List<AtlasItem>();
            foreach (var icon in set.Icons)
            {
                // A plate needs room around the glyph: at size 56 the margin is 14 with a plate
                // and 5 without.
                var margin = icon.Plate == IconPainter.Plate.None ? set.Size / 10 : set.Size / 4;
                using var mask = glyphs.Mask(icon.Glyph, set.Size, margin);
                var bitmap = IconPainter.Paint(mask, icon.Colour, icon.Plate, icon.PlateColour, set.Size);
                if (icon.Badge != null)
                {
                    // Multiplying first keeps the integer division accurate: size 56 gives 616 /
                    // 20 = 30.
                    var badgeSize = set.Size * 11 / 20;
                    using var badgeMask = glyphs.Mask(icon.Badge, badgeSize, set.Size / 28);
                    using var badge = IconPainter.Paint(badgeMask, icon.BadgeColour, IconPainter.Plate.None, default, badgeSize);
                    IconPainter.Overlay(bitmap, badge);
                }

                items.Add(new AtlasItem(icon.Id, bitmap));
            }
            Atlas.Build(writer, "icons/" + set.Name, items, aliases: set.Aliases);
            // The bitmaps must outlive the loop that paints them because Atlas.Build takes them
            // all together, so they are released only here.
            foreach (var i in items)
            {
                i.Bitmap.Dispose();
            }
        }
    }
}
