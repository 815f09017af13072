/*
 * Loads real font files through FontLibrary and checks coverage, fallback, measuring, metrics and
 * raster sizes. A FontFace answers for single code points, and its glyph images land on the
 * AtlasPages handed to the library, which all fonts of that library share. Most tests use the
 * library and atlas built in the constructor; the fallback test builds its own over a temporary
 * folder, so that it can control which files exist.
 */
using Brix.Engine.Raylib.Graphics;
using Brix.Engine.Raylib.Text;

namespace Brix.Engine.Raylib.Tests.Text;

/// <summary>
/// BackendLog.Sink is static and one test swaps it. xUnit does not run classes of the same
/// collection in parallel, which keeps their log messages apart.
/// </summary>
[Collection(BackendLogCollection.Name)]
public sealed class FontFaceTests : IDisposable
{
    private readonly AtlasPages _atlas = new(1024);
    private readonly FontLibrary _fonts;

    public FontFaceTests()
    {
        _fonts = new FontLibrary(AssetPaths.Locate(), _atlas);
    }

    public void Dispose()
    {
        // The library was built on the atlas, so it goes first.
        _fonts.Dispose();
        _atlas.Dispose();
    }

    [Theory]
    [InlineData("fonts/Comfortaa-Regular.ttf", "Příliš žluťoučký kůň úpěl ďábelské ódy")]
    [InlineData("fonts/Comfortaa-Bold.ttf", "Zażółć gęślą jaźń ŁŚŻŹĆŃ")]
    [InlineData("fonts/NotoSans-Regular.ttf", "Съешь же ещё этих мягких французских булок, ЁЪ")]
    [InlineData("fonts/NotoSans-Bold.ttf", "Ґанок, їжак, єнот, Іра: ҐЄЇІ")]
    [InlineData("fonts/Comfortaa-Regular.ttf", "Größe, façade, œuvre, ağaç, şişli, ıhlamur, «ñ» „…“ – €")]
    [InlineData("fonts/Mplus1-Regular.ttf", "日本語 いろはにほへと カタカナ、「勝利」！ Level 10")]
    public void Every_letter_of_the_game_languages_has_its_own_glyph(string font, string sample)
    {
        var face = _fonts.Face(font);
        // Runes and not chars, since Covers takes a whole code point. Collecting the missing
        // letters makes a failure name them.
        var missing = sample.EnumerateRunes().Where(r => !face.Covers(r.Value)).Select(r => r.ToString());
        Assert.Empty(missing);
    }

    [Fact]
    public void The_loaded_ranges_hold_latin_extended_a_and_ukrainian_cyrillic()
    {
        Assert.All(new[] { 0x0100, 0x017F, 0x0401, 0x044F, 0x0490, 0x0491, 0x00DF, 0x201E }, cp => Assert.Contains(cp, GlyphRanges.All));
        Assert.DoesNotContain(0x65E5, GlyphRanges.All);
        // The ranges must be in ascending order and free of duplicates.
        Assert.Equal(GlyphRanges.All.Distinct().Order(), GlyphRanges.All);
    }

    [Fact]
    public void A_character_outside_the_font_measures_and_draws_as_a_question_mark()
    {
        var face = _fonts.Face("fonts/NotoSans-Regular.ttf");
        Assert.Equal(face.Advance('?', 30), face.Advance(0x65E5, 30));
        // The font lacks this character, so both its width and its image come from the question
        // mark; if only one did, text would be measured differently from how it is drawn.
        Assert.Equal(face.GlyphAt('?', 20), face.GlyphAt(0x65E5, 20));
    }

    [Fact]
    public void Characters_beyond_the_loaded_ranges_are_found_one_by_one_when_the_font_has_them()
    {
        var noto = _fonts.Face("fonts/NotoSans-Regular.ttf");
        Assert.True(noto.Covers('λ'));
        var lambda = noto.GlyphAt('λ', 30);
        Assert.True(lambda.HasImage);
        // Being unlike the question mark shows that this is the font's own glyph and not the
        // fallback. Asking again must give an equal glyph.
        Assert.NotEqual(noto.GlyphAt('?', 30), lambda);
        Assert.Equal(lambda, noto.GlyphAt('λ', 30));
        Assert.False(_fonts.Face("fonts/Comfortaa-Regular.ttf").Covers(0x0149));
        Assert.False(noto.Covers('\n'));
    }

    [Fact]
    public void Measuring_scales_with_the_size_whatever_the_raster()
    {
        var face = _fonts.Face("fonts/Comfortaa-Regular.ttf");
        var small = TextPainter.Measure(face, "Hello, světe", 10);
        var big = TextPainter.Measure(face, "Hello, světe", 100);
        Assert.True(small > 0);
        // Ten times the size must give ten times the width to three decimals, so widths cannot be
        // rounded to whole pixels at either size.
        Assert.Equal(small * 10, big, 3);
    }

    [Fact]
    public void Glyphs_of_every_size_and_font_share_the_atlas_pages()
    {
        var a = _fonts.Face("fonts/NotoSans-Regular.ttf").GlyphAt('A', 24);
        var b = _fonts.Face("fonts/Comfortaa-Bold.ttf").GlyphAt('Ж', 40);
        Assert.True(a.HasImage && b.HasImage);
        Assert.Equal(0, a.Region.Page);
        Assert.Equal(0, b.Region.Page);
        Assert.Equal(1, _atlas.PageCount);
        var ink = 0;
        for (var y = 0; y < b.Region.Height; y++)
        {
            for (var x = 0; x < b.Region.Width; x++)
            {
                // Counts pixels more than half opaque. The region could have the right size and
                // still be blank, which the sizes alone would not show.
                ink += _atlas.AlphaAt(b.Region.Page, b.Region.X + x, b.Region.Y + y) > 128 ? 1 : 0;
            }
        }
        Assert.True(ink > 30, "the glyph left no ink on its region");
    }

    [Fact]
    public void A_missing_or_broken_font_falls_back_to_the_default_and_says_so_once()
    {
        var root = Directory.CreateTempSubdirectory("brix-fonts").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "fonts"));
            File.Copy(AssetPaths.Locate().Resolve("fonts/NotoSans-Regular.ttf")!, Path.Combine(root, "fonts", "NotoSans-Regular.ttf"));
            // 2000 zero bytes hold no font tables, so the file exists but cannot be loaded. The
            // regular Noto Sans copied above is the only usable font under this root.
            File.WriteAllBytes(Path.Combine(root, "fonts", "Broken.ttf"), new byte[2000]);
            using var atlas = new AtlasPages(256);
            using var fonts = new FontLibrary(new AssetPaths(root), atlas);
            var said = new List<string>();
            var previous = BackendLog.Sink;
            BackendLog.Sink = said.Add;
            try
            {
                Assert.Same(fonts.Face(null), fonts.Face("fonts/Broken.ttf"));
                Assert.Same(fonts.Face(null), fonts.Face("fonts/Nowhere-Bold.ttf"));
                // Asks for the missing font a second time, which must not log again: two messages
                // in all, one for the broken file and one for the missing one.
                fonts.Face("fonts/Nowhere-Bold.ttf");
            }
            finally
            {
                // The sink is static, so it has to be put back even when an assertion fails.
                BackendLog.Sink = previous;
            }
            Assert.Equal(2, said.Count);
            Assert.Contains("Nowhere-Bold", said[1]);
        }
        finally
        {
            // The using variables are disposed on leaving the try block, before this runs, so the
            // fonts are closed when their folder is deleted.
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void Bold_text_takes_the_family_bold_file_when_there_is_one()
    {
        Assert.Equal("fonts/NotoSans-Bold.ttf", FontLibrary.BoldPath("fonts/NotoSans-Regular.ttf"));
        // With "-Regular" in the name, "-Bold" takes its place; without it, "-Bold" is added
        // before the extension. Asking for bold from a bold file gives the same face.
        Assert.Equal("fonts/Play-Bold.ttf", FontLibrary.BoldPath("fonts/Play.ttf"));
        Assert.Same(_fonts.Face("fonts/NotoSans-Bold.ttf"), _fonts.Face("fonts/NotoSans-Regular.ttf", bold: true));
        Assert.Same(_fonts.Face("fonts/NotoSans-Bold.ttf"), _fonts.Face("fonts/NotoSans-Bold.ttf", bold: true));
    }

    [Theory]
    [InlineData("fonts/NotoSans-Regular.ttf", 1.069f, 0.293f)]
    [InlineData("fonts/Comfortaa-Regular.ttf", 0.88f, 0.24f)]
    public void Em_metrics_come_from_the_font_file(string font, float ascent, float descent)
    {
        var m = _fonts.Face(font).Metrics;
        // Both sides are rounded to one decimal, so 1.069 is compared as 1.1 and 0.24 as 0.2.
        Assert.Equal(ascent, m.Ascent, 1);
        Assert.Equal(descent, m.Descent, 1);
        // Data without readable tables gives the typical metrics instead of an exception.
        Assert.Equal(FontMetrics.Typical, FontMetrics.Read(new byte[100]));
    }

    [Theory]
    [InlineData(0f, 6)]
    [InlineData(float.NaN, 6)]
    [InlineData(13.4f, 13)]
    [InlineData(13.6f, 14)]
    [InlineData(47f, 48)]
    [InlineData(45f, 44)]
    [InlineData(101f, 100)]
    [InlineData(5000f, 200)]
    public void On_screen_sizes_round_to_raster_sizes(float pixels, int expected)
    {
        // Results stay within 6 and 200, and NaN counts as the smallest. Small sizes round to
        // whole pixels, larger ones to coarser steps (47 to 48, 45 to 44), so fewer different
        // sizes need rasterising.
        Assert.Equal(expected, FontSizes.Raster(pixels));
    }
}
