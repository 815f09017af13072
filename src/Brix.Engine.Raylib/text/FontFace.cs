using System.Runtime.InteropServices;
using Brix.Engine.Raylib.Graphics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brix.Engine.Raylib.Text;

/// <summary>
/// One TTF font. Glyphs are rasterised into the shared atlas at each pixel size in use (size-matched, so text
/// stays crisp at any window size); measuring uses a fixed reference size scaled linearly, so layout is the same
/// whatever the window size. Sizes are em sizes; characters the font lacks are drawn as '?'.
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    private const int ReferenceSize = 64;
    private readonly byte* _data;
    private readonly int _length;
    private readonly AtlasPages _atlas;
    private readonly Dictionary<int, Dictionary<int, Glyph>> _sizes = new();
    private readonly Dictionary<int, float> _advances = new();
    private readonly HashSet<int> _missing = new();
    private readonly List<int> _pending = new();
    private readonly float _fallbackAdvance;
    private bool _disposed;

    static FontFace()
    {
        // Raylib warns on stdout about tall accented capitals; the atlas handles them.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
    }

    private FontFace(string name, byte[] file, AtlasPages atlas)
    {
        Name = name;
        _atlas = atlas;
        _length = file.Length;
        _data = (byte*)NativeMemory.Alloc((nuint)file.Length);
        file.CopyTo(new Span<byte>(_data, file.Length));
        Metrics = FontMetrics.Read(file);
        foreach (var (cp, glyph) in Rasterise(GlyphRanges.All, ReferenceSize, toAtlas: false))
        {
            _advances[cp] = glyph.Advance / ReferenceSize;
        }

        if (_advances.Count == 0)
        {
            throw new InvalidDataException($"{name} holds no usable glyphs");
        }

        _fallbackAdvance = _advances.TryGetValue('?', out var q) ? q : 0.5f;
    }

    public string Name { get; }

    public FontMetrics Metrics { get; }

    /// <summary>Raster sizes loaded so far.</summary>
    public int LoadedSizes => _sizes.Count;

    /// <summary>Loads a TTF file; throws InvalidDataException when it is not a usable font.</summary>
    public static FontFace Load(string name, string path, AtlasPages atlas) => new(name, File.ReadAllBytes(path), atlas);

    /// <summary>
    /// True when the font has its own glyph for the character. Characters beyond <see cref="GlyphRanges"/> (kana,
    /// kanji, Greek, ...) are looked up one by one on first use, so a large font costs only what is shown.
    /// </summary>
    public bool Covers(int codepoint)
    {
        if (_advances.ContainsKey(codepoint))
        {
            return true;
        }

        if (codepoint < 0x20 || _missing.Contains(codepoint) || GlyphRanges.Contains(codepoint))
        {
            return false;
        }

        var found = Rasterise([codepoint], ReferenceSize, toAtlas: false);
        if (found.Count == 0)
        {
            _missing.Add(codepoint);
            return false;
        }
        _advances[codepoint] = found[0].Glyph.Advance / ReferenceSize;
        return true;
    }

    /// <summary>The advance of a character at an em size, in the same units as the size.</summary>
    public float Advance(int codepoint, float size) =>
        (Covers(codepoint) ? _advances[codepoint] : _fallbackAdvance) * size * Metrics.BoxHeight;

    /// <summary>The raster size (raylib's ascent-to-descent pixel height) for an em size in pixels.</summary>
    public int RasterFor(float emPixels) => FontSizes.Raster(emPixels * Metrics.BoxHeight);

    /// <summary>
    /// The glyph of a character at a raster size (see <see cref="RasterFor"/>); characters the font lacks give '?'.
    /// Its offsets are from the top of a box <c>raster</c> pixels high whose baseline is Ascent/BoxHeight down.
    /// </summary>
    public Glyph GlyphAt(int codepoint, int rasterSize)
    {
        var glyphs = SizeSet(rasterSize);
        if (glyphs.TryGetValue(codepoint, out var g))
        {
            return g;
        }

        if (Covers(codepoint))
        {
            Load(glyphs, [codepoint], rasterSize);
            if (glyphs.TryGetValue(codepoint, out g))
            {
                return g;
            }
        }
        return glyphs.TryGetValue('?', out var q) ? q : default;
    }

    /// <summary>
    /// Rasterises, in one pass, the characters of a text not yet on the atlas at this size. Glyphs are made only
    /// when first shown, so each raster size costs the characters in use rather than the whole character set.
    /// </summary>
    public void Prepare(ReadOnlySpan<char> text, int rasterSize)
    {
        var glyphs = SizeSet(rasterSize);
        _pending.Clear();
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (!glyphs.ContainsKey(cp) && Covers(cp) && !_pending.Contains(cp))
            {
                _pending.Add(cp);
            }
        }
        if (_pending.Count > 0)
        {
            Load(glyphs, _pending.ToArray(), rasterSize);
        }
    }

    private Dictionary<int, Glyph> SizeSet(int rasterSize)
    {
        if (_sizes.TryGetValue(rasterSize, out var glyphs))
        {
            return glyphs;
        }

        glyphs = new Dictionary<int, Glyph>();
        _sizes[rasterSize] = glyphs;
        Load(glyphs, ['?', ' '], rasterSize);
        return glyphs;
    }

    private void Load(Dictionary<int, Glyph> glyphs, int[] codepoints, int rasterSize)
    {
        foreach (var (cp, glyph) in Rasterise(codepoints, rasterSize, toAtlas: true))
        {
            glyphs[cp] = glyph;
        }
        // A covered character that still gave nothing (an empty outline) is kept as blank, not retried.
        foreach (var cp in codepoints)
        {
            glyphs.TryAdd(cp, new Glyph(default, 0, 0, _advances.TryGetValue(cp, out var a) ? a * rasterSize : 0));
        }
    }

    private List<(int Codepoint, Glyph Glyph)> Rasterise(int[] codepoints, int size, bool toAtlas)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var result = new List<(int, Glyph)>(codepoints.Length);
        GlyphInfo* infos;
        fixed (int* cps = codepoints)
        {
            infos = RL.LoadFontData(_data, _length, size, cps, codepoints.Length, FontType.Default);
        }

        if (infos == null)
        {
            return result;
        }

        try
        {
            for (var i = 0; i < codepoints.Length; i++)
            {
                var info = infos[i];
                var cp = info.Value;
                // A character the font lacks comes back with no advance; leave it out so '?' stands in.
                if (info.AdvanceX <= 0 && cp != ' ')
                {
                    continue;
                }

                var region = default(AtlasRegion);
                var image = info.Image;
                if (toAtlas && image.Width > 0 && image.Height > 0 && image.Data != null)
                {
                    region = _atlas.Allocate(image.Width, image.Height);
                    _atlas.WriteAlpha(region, new ReadOnlySpan<byte>(image.Data, image.Width * image.Height), image.Width);
                }
                result.Add((cp, new Glyph(region, info.OffsetX, info.OffsetY, info.AdvanceX)));
            }
        }
        finally
        {
            RL.UnloadFontData(infos, codepoints.Length);
        }
        return result;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        NativeMemory.Free(_data);
    }
}
