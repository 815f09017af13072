using Brix.ArtTool.Core;
using SkiaSharp;

namespace Brix.ArtTool.Units;

/// <summary>Collects the sprites of one rig. Each part is drawn around its pivot at (0,0), y down, in pixels at scale 1.</summary>
public sealed class PartSheet(float scale)
{
    private readonly List<AtlasItem> _items = [];

    public float Scale { get; } = scale;

    public IReadOnlyList<AtlasItem> Items => _items;

    public bool Has(string name) => _items.Any(i => i.Name == name);

    /// <summary>Draws a part whose art lies within the box (left, top, right, bottom) around the pivot.</summary>
    public void Draw(string name, float left, float top, float right, float bottom, Action<SKCanvas> paint)
    {
        const float pad = 6;
        int w = (int)Math.Ceiling((right - left + pad * 2) * Scale), h = (int)Math.Ceiling((bottom - top + pad * 2) * Scale);
        var bmp = Gfx.NewBitmap(w, h);
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Scale(Scale);
            canvas.Translate(-left + pad, -top + pad);
            paint(canvas);
        }
        float px = (-left + pad) * Scale, py = (-top + pad) * Scale;
        _items.Add(new AtlasItem(name, bmp, px / w, 1 - py / h));
    }

    public void Dispose()
    {
        foreach (var i in _items)
        {
            i.Bitmap.Dispose();
        }

        _items.Clear();
    }
}
