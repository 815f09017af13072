using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brix.Engine.Raylib.Graphics;

/// <summary>
/// Shared texture pages for glyphs and generated shapes. Everything small lands on the same few textures,
/// so text of every font and size and the UI skin draw together in one batch. Pixels are kept on the CPU
/// and uploaded before drawing, which also lets tests fill pages without a window.
/// </summary>
public sealed class AtlasPages : IDisposable
{
    private readonly List<Page> _pages = new();

    public AtlasPages(int pageSize = 2048)
    {
        PageSize = pageSize;
    }

    public int PageSize { get; }

    public int PageCount => _pages.Count;

    /// <summary>Reserves a w x h region, opening a new page when the current ones are full.</summary>
    public AtlasRegion Allocate(int w, int h)
    {
        if (w > PageSize - 2 || h > PageSize - 2)
        {
            throw new ArgumentOutOfRangeException(nameof(w), $"{w}x{h} does not fit an atlas page of {PageSize}");
        }

        for (var i = 0; i < _pages.Count; i++)
        {
            if (_pages[i].Packer.TryPack(w, h, out var x, out var y))
            {
                return new AtlasRegion(i, x + 1, y + 1, w, h);
            }
        }
        var page = new Page(PageSize);
        _pages.Add(page);
        page.Packer.TryPack(w, h, out var px, out var py);
        return new AtlasRegion(_pages.Count - 1, px + 1, py + 1, w, h);
    }

    /// <summary>Writes coverage values as white pixels with that alpha (glyphs; tinted when drawn).</summary>
    public void WriteAlpha(AtlasRegion r, ReadOnlySpan<byte> alpha, int stride)
    {
        var page = _pages[r.Page];
        for (var row = 0; row < r.Height; row++)
        {
            var dst = ((r.Y + row) * PageSize + r.X) * 4;
            var src = row * stride;
            for (var col = 0; col < r.Width; col++, dst += 4)
            {
                page.Pixels[dst] = 255;
                page.Pixels[dst + 1] = 255;
                page.Pixels[dst + 2] = 255;
                page.Pixels[dst + 3] = alpha[src + col];
            }
        }
        page.MarkDirty(r.Y, r.Y + r.Height);
    }

    /// <summary>Writes RGBA pixels, w x h, row after row.</summary>
    public void WriteRgba(AtlasRegion r, ReadOnlySpan<byte> rgba)
    {
        var page = _pages[r.Page];
        for (var row = 0; row < r.Height; row++)
        {
            rgba.Slice(row * r.Width * 4, r.Width * 4).CopyTo(page.Pixels.AsSpan(((r.Y + row) * PageSize + r.X) * 4));
        }

        page.MarkDirty(r.Y, r.Y + r.Height);
    }

    /// <summary>The alpha of one page pixel (tests and hit checks).</summary>
    public byte AlphaAt(int page, int x, int y) => _pages[page].Pixels[(y * PageSize + x) * 4 + 3];

    /// <summary>The texture of a page, uploading pending pixels first. Needs the window's graphics context.</summary>
    public Texture2D Texture(int page)
    {
        var p = _pages[page];
        p.Upload(PageSize);
        return p.Texture;
    }

    public void Dispose()
    {
        foreach (var p in _pages)
        {
            p.Unload();
        }

        _pages.Clear();
    }

    private sealed class Page
    {
        private int _dirtyFrom = int.MaxValue;
        private int _dirtyTo;
        private bool _loaded;

        public Page(int size)
        {
            Pixels = new byte[size * size * 4];
            // Transparent white, so filtering at glyph edges never darkens the tint.
            for (var i = 0; i < Pixels.Length; i += 4)
            {
                Pixels[i] = Pixels[i + 1] = Pixels[i + 2] = 255;
            }
            Packer = new ShelfPacker(size - 2, size - 2);
        }

        public byte[] Pixels { get; }

        public ShelfPacker Packer { get; }

        public Texture2D Texture { get; private set; }

        public void MarkDirty(int from, int to)
        {
            _dirtyFrom = Math.Min(_dirtyFrom, from);
            _dirtyTo = Math.Max(_dirtyTo, to);
        }

        public unsafe void Upload(int size)
        {
            if (!_loaded)
            {
                fixed (byte* data = Pixels)
                {
                    var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    Texture = RL.LoadTextureFromImage(image);
                }
                RL.SetTextureFilter(Texture, TextureFilter.Bilinear);
                _loaded = true;
                _dirtyFrom = int.MaxValue;
                _dirtyTo = 0;
                return;
            }
            if (_dirtyFrom >= _dirtyTo)
            {
                return;
            }
            // Whole rows: one upload of the changed band.
            var band = new Rectangle(0, _dirtyFrom, size, _dirtyTo - _dirtyFrom);
            RL.UpdateTextureRec(Texture, band, new ReadOnlySpan<byte>(Pixels, _dirtyFrom * size * 4, (_dirtyTo - _dirtyFrom) * size * 4));
            _dirtyFrom = int.MaxValue;
            _dirtyTo = 0;
        }

        public void Unload()
        {
            if (_loaded)
            {
                RL.UnloadTexture(Texture);
            }

            _loaded = false;
        }
    }
}
