/*
 * Packs a list of bitmaps into one sheet by the shelf method: sorted tallest first, they fill rows
 * from left to right, and a full row starts the next one below. Build writes the sheet as a PNG
 * through AssetWriter, then a JSON file with one region per sprite plus the aliases, and returns
 * that same description. The item bitmaps are only read, so the caller disposes them once Build
 * has returned.
 */
using SkiaSharp;

namespace Brix.ArtTool.Core;

/// <summary>One image going into an atlas. Pivot is normalised with y measured from the bottom.</summary>
public sealed record AtlasItem(string Name, SKBitmap Bitmap, float PivotX = 0.5f, float PivotY = 0.5f, int[]? Border = null);

public sealed record AtlasSprite(string Name, int X, int Y, int W, int H, float PivotX, float PivotY, int[]? Border);

public sealed record AtlasFile(string Image, int Width, int Height, IReadOnlyList<AtlasSprite> Sprites);

/// <summary>Packs images into one PNG with a JSON list of regions (x, y from the top-left of the image).</summary>
public static class Atlas
{
    private const int Padding = 2;

    /// <param name="aliases">Further sprite names (alias, item) that share an item's region.</param>
    public static AtlasFile Build(AssetWriter writer, string address, IReadOnlyList<AtlasItem> items, int maxWidth = 2048,
        IReadOnlyDictionary<string, string>? aliases = null)
    {
        // Holds item names now and alias names later, so a clash between the two kinds is caught
        // as well.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in items)
        {
            if (!names.Add(item.Name))
            {
                throw new InvalidOperationException($"{address}: sprite {item.Name} twice");
            }
        }

        // Similar heights share a row and waste little space; the name breaks ties so the layout
        // is the same on each run.
        var order = items.OrderByDescending(i => i.Bitmap.Height).ThenBy(i => i.Name, StringComparer.Ordinal).ToList();
        var area = order.Sum(i => (long)(i.Bitmap.Width + Padding) * (i.Bitmap.Height + Padding));
        var width = 64;
        // Doubles until a square sheet would hold the padded area plus 15 percent. Ten 160 px
        // frames need 10 * 162 * 162 * 1.15 = 301806, so 512 (262144) is too small and 1024 is
        // taken.
        while (width < maxWidth && (long)width * width < area * 1.15)
        {
            width *= 2;
        }

        // An item wider than the chosen width widens the sheet, even past maxWidth. An empty item
        // list throws here, as Max has nothing to compare.
        width = Math.Max(width, order.Max(i => i.Bitmap.Width) + Padding * 2);

        var placed = new List<(AtlasItem Item, int X, int Y)>();
        int x = Padding, y = Padding, shelf = 0;
        foreach (var item in order)
        {
            if (x + item.Bitmap.Width + Padding > width)
            {
                x = Padding;
                y += shelf + Padding;
                shelf = 0;
            }
            placed.Add((item, x, y));
            x += item.Bitmap.Width + Padding;
            shelf = Math.Max(shelf, item.Bitmap.Height);
        }
        var height = y + shelf + Padding;
        // Rounds up to a multiple of 4: the ten 160 px frames stand six and four to a row, giving
        // 164 + 160 + 2 = 326, which becomes 328.
        height = (height + 3) / 4 * 4;

        using var sheet = Gfx.NewBitmap(width, height);
        using (var canvas = new SKCanvas(sheet))
        {
            foreach (var (item, px, py) in placed)
            {
                canvas.DrawBitmap(item.Bitmap, px, py);
            }
        }

        writer.Png(address, sheet);

        var regions = placed.Select(p => new AtlasSprite(p.Item.Name, p.X, p.Y, p.Item.Bitmap.Width, p.Item.Bitmap.Height,
            R(p.Item.PivotX), R(p.Item.PivotY), p.Item.Border)).ToList();
        foreach (var (alias, target) in aliases ?? new Dictionary<string, string>())
        {
            if (!names.Add(alias))
            {
                throw new InvalidOperationException($"{address}: sprite {alias} twice");
            }

            // Aliases added earlier are searched too, so an alias may name one that came before
            // it.
            var shared = regions.Find(r => r.Name == target) ?? throw new InvalidOperationException($"{address}: {alias} names the missing {target}");
            regions.Add(shared with { Name = alias });
        }

        var sprites = regions.OrderBy(r => r.Name, StringComparer.Ordinal).ToList();
        var file = new AtlasFile(address + ".png", width, height, sprites);
        writer.JsonFile(address, file, "atlas");
        return file;
    }

    /// <summary>
    /// Three decimals keep the pivots in the JSON short.
    /// </summary>
    public static float R(float v) => (float)Math.Round(v, 3);
}
