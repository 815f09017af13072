namespace Brix.Engine.Raylib.Graphics;

/// <summary>Places rectangles on a fixed page in rows ("shelves"); good enough for glyphs and small shapes, which come in similar heights.</summary>
public sealed class ShelfPacker
{
    private readonly List<(int Y, int Height, int X)> _shelves = new();
    private int _nextShelfY;

    public ShelfPacker(int width, int height, int padding = 1)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "a page needs a positive size");
        }

        Width = width;
        Height = height;
        Padding = padding;
    }

    public int Width { get; }

    public int Height { get; }

    public int Padding { get; }

    /// <summary>Finds room for a w x h rectangle (padding kept around it); false when the page is full.</summary>
    public bool TryPack(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(w), "a packed rectangle needs a positive size");
        }

        var pw = w + Padding;
        var ph = h + Padding;
        var best = -1;
        for (var i = 0; i < _shelves.Count; i++)
        {
            var s = _shelves[i];
            // A shelf much taller than the rectangle would waste its height; only reuse close fits.
            if (s.Height >= ph && s.Height <= ph + ph / 2 + 2 && s.X + pw <= Width && (best < 0 || s.Height < _shelves[best].Height))
            {
                best = i;
            }
        }
        if (best < 0)
        {
            if (_nextShelfY + ph > Height || pw > Width)
            {
                return false;
            }

            _shelves.Add((_nextShelfY, ph, 0));
            _nextShelfY += ph;
            best = _shelves.Count - 1;
        }
        var shelf = _shelves[best];
        x = shelf.X;
        y = shelf.Y;
        _shelves[best] = (shelf.Y, shelf.Height, shelf.X + pw);
        return true;
    }
}
