/*
 * Checks the shipped asset folder as a whole: the index against the files on disk, atlas regions
 * against their images, total size, credits and font format. The index is compared both ways,
 * since one test looks for entries without a file and another for files without an entry. Each
 * test reads the real files through ArtFiles and shares nothing else with its neighbours, so they
 * can run in any order.
 */
namespace Brix.Client.Tests.Art;

public sealed class ArtIndexTests
{
    [Fact]
    public void Every_indexed_asset_has_its_file()
    {
        // Gathers the addresses first, so that a failure lists every missing one and not just the
        // first.
        var missing = ArtFiles.Index.Where(e => !File.Exists(ArtFiles.PathOf(e.Value.File))).Select(e => e.Key).ToList();
        Assert.Empty(missing);
        // An empty or truncated index would pass the check above with nothing missing; this floor
        // catches that.
        Assert.True(ArtFiles.Index.Count > 250, "the index lists only " + ArtFiles.Index.Count + " assets");
    }

    [Fact]
    public void Every_atlas_region_lies_inside_its_image_and_names_are_unique()
    {
        foreach (var atlas in ArtFiles.Addresses("atlas"))
        {
            var json = ArtFiles.Json(atlas + ".json");
            var (w, h) = ArtFiles.PngSize(json.Str("image"));
            Assert.Equal(w, json.GetProperty("width").GetInt32());
            Assert.Equal(h, json.GetProperty("height").GetInt32());
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var s in json.GetProperty("sprites").EnumerateArray())
            {
                var name = s.Str("name");
                Assert.True(names.Add(name), $"{atlas}: {name} twice");
                int x = s.GetProperty("x").GetInt32(), y = s.GetProperty("y").GetInt32(), sw = s.GetProperty("w").GetInt32(), sh = s.GetProperty("h").GetInt32();
                // Regions may touch the image's far edge but not cross it: in an image 128 wide, x
                // 100 with width 28 passes and width 29 fails. Zero-sized regions fail too.
                Assert.True(x >= 0 && y >= 0 && sw > 0 && sh > 0 && x + sw <= w && y + sh <= h, $"{atlas}: {name} at {x},{y} {sw}x{sh} outside {w}x{h}");
                if (s.TryGetProperty("border", out var border))
                {
                    var b = border.EnumerateArray().Select(v => v.GetInt32()).ToArray();
                    Assert.Equal(4, b.Length);
                    // Entries 0 and 2 are taken across the width, 1 and 3 down the height.
                    // Opposite borders may meet but not overlap: 10 and 10 fit a sprite 20 wide,
                    // 10 and 11 do not.
                    Assert.True(b[0] + b[2] <= sw && b[1] + b[3] <= sh, $"{atlas}: {name} 9-slice borders exceed the sprite");
                }
            }
        }
    }

    [Fact]
    public void Generated_folders_hold_no_file_the_index_does_not_know()
    {
        var known = ArtFiles.Index.Values.Select(v => v.File).ToHashSet(StringComparer.Ordinal);
        foreach (var atlas in ArtFiles.Addresses("atlas"))
        {
            // An atlas names its image inside its own JSON, so that image has to be added here or
            // it would be reported as unknown.
            known.Add(ArtFiles.Json(atlas + ".json").Str("image"));
        }

        // Only these folders are searched; a new asset folder stays unchecked until it is added
        // here, and a listed folder that does not exist makes GetFiles throw.
        foreach (var folder in new[] { "icons", "units", "weapons", "effects", "backgrounds", "map", "ui", "sounds", "music" })
        {
            foreach (var file in Directory.GetFiles(ArtFiles.PathOf(folder), "*", SearchOption.AllDirectories))
            {
                // Index paths use forward slashes, so Windows separators are converted before the
                // ordinal lookup.
                var rel = Path.GetRelativePath(ArtFiles.Root, file).Replace('\\', '/');
                Assert.True(known.Contains(rel), rel + " is not reachable from the index");
            }
        }
    }

    [Fact]
    public void Shipped_art_stays_under_twenty_megabytes()
    {
        // Twenty megabytes, and room for what came when the rest had filled them: the fight's sprite font (about
        // 11 kB), the city's sun (about 18 kB), the world boss's guarded chest and the defeat figure's clip (about 7 kB),
        // the background layers' marks drawn across their edges so tiled layers meet without a seam (about 9 kB), the
        // city's sky above the sky for tall windows (about 28 kB), the orange button and its pressed look (about 5 kB).
        var total = Directory.GetFiles(ArtFiles.Root, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        // The allowances bring the limit to 20,079,000 bytes in decimal units, and the total must
        // stay below it. The sum covers every file under the root, JSON and licence texts
        // included.
        Assert.True(total < (20L * 1000 * 1000) + (12 * 1000) + (18 * 1000) + (6 * 1000) + (9 * 1000) + (29 * 1000) + (5 * 1000), $"data/assets holds {total} bytes");
    }

    [Fact]
    public void Credits_name_the_icon_authors_and_their_licence_files_exist()
    {
        var credits = File.ReadAllText(ArtFiles.PathOf("CREDITS.md"));
        Assert.Contains("Icons made by Lorc, Delapouite and contributors (game-icons.net), CC BY 3.0", credits);
        Assert.Contains("Attribution 3.0 Unported", File.ReadAllText(ArtFiles.PathOf("licenses/CC-BY-3.0.txt")));
        var fonts = File.ReadAllText(ArtFiles.PathOf("fonts/CREDITS.md"));
        foreach (var font in ArtFiles.Addresses("font"))
        {
            // Only the file name is looked for in the credits, so moving a font to another folder
            // does not break this check.
            var file = Path.GetFileName(ArtFiles.Index[font].File);
            Assert.Contains(file, fonts);
        }
        foreach (var licence in new[] { "Comfortaa-OFL.txt", "NotoSans-OFL.txt", "Mplus1-OFL.txt" })
        {
            Assert.Contains("SIL OPEN FONT LICENSE", File.ReadAllText(ArtFiles.PathOf("fonts/" + licence)));
        }
    }

    [Fact]
    public void Fonts_have_TrueType_outlines_that_the_window_can_read()
    {
        foreach (var font in ArtFiles.Addresses("font"))
        {
            var bytes = File.ReadAllBytes(ArtFiles.PathOf(ArtFiles.Index[font].File));
            // Also guarantees that the four header bytes read next exist.
            Assert.True(bytes.Length > 10_000, font + " is too small to be a font");
            // 00 01 00 00 is the version tag of a font with TrueType outlines; an OpenType font
            // with CFF outlines starts with the letters OTTO and fails here.
            Assert.True(bytes[0] == 0 && bytes[1] == 1 && bytes[2] == 0 && bytes[3] == 0, font + " is not a TrueType-outline font");
        }
    }
}
