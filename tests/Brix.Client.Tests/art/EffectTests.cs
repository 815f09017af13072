/*
 * Follows the references inside the effect, background and map JSON to check that each ends at
 * something real. Effects lead to atlas sprites, projectiles and lines lead to sprites and effect
 * ids, and background layers and map slices lead through the asset index to PNG files whose
 * measured size is compared with the declared one. The tests keep no state between them; ArtFiles
 * does the reading.
 */
namespace Brix.Client.Tests.Art;

public sealed class EffectTests
{
    [Fact]
    public void Every_flipbook_frame_is_in_its_atlas()
    {
        var effects = ArtFiles.Json("effects/index.json").GetProperty("effects").EnumerateArray().ToList();
        Assert.Contains(effects, e => e.Str("id") == "Teleport");
        Assert.Contains(effects, e => e.Str("id") == "TeleportGreen");
        Assert.Contains(effects, e => e.Str("id") == "TeleportOrange");
        foreach (var e in effects)
        {
            var sprites = ArtFiles.SpriteNames(e.Str("atlas"));
            var frames = e.GetProperty("frames").EnumerateArray().Select(f => f.GetString()!).ToList();
            Assert.True(frames.Count >= 4, e.Str("id") + " has too few frames");
            // Frames are sprite names within the effect's own atlas, so a sprite that exists only
            // in another atlas does not count.
            Assert.All(frames, f => Assert.Contains(f, sprites));
            Assert.InRange(e.GetProperty("fps").GetInt32(), 4, 60);
        }
    }

    [Fact]
    public void Projectiles_and_lines_point_at_existing_sprites_and_effects()
    {
        var index = ArtFiles.Json("effects/index.json");
        // Impact, start and hit below are effect ids, not sprite names, so they are looked up in
        // this set.
        var effects = index.GetProperty("effects").EnumerateArray().Select(e => e.Str("id")).ToHashSet();
        foreach (var p in index.GetProperty("projectiles").EnumerateArray())
        {
            Assert.Contains(p.Str("sprite"), ArtFiles.SpriteNames(p.Str("atlas")));
            Assert.Contains(p.Str("impact"), effects);
        }
        foreach (var l in index.GetProperty("lines").EnumerateArray())
        {
            Assert.Contains(l.Str("sprite"), ArtFiles.SpriteNames(l.Str("atlas")));
            Assert.Contains(l.Str("start"), effects);
            Assert.Contains(l.Str("hit"), effects);
        }
    }

    [Fact]
    public void Every_background_has_five_ordered_parallax_layers_with_images()
    {
        var ids = ArtFiles.Json("backgrounds/index.json").GetProperty("backgrounds").EnumerateArray().Select(b => b.GetString()!).ToList();
        Assert.Contains("BgApocalypse", ids);
        Assert.Contains("DummyBg", ids);
        foreach (var id in ids)
        {
            var layers = ArtFiles.Json($"backgrounds/{id}.json").GetProperty("layers").EnumerateArray().ToList();
            // Compares names and order together: a missing, extra or swapped layer fails.
            Assert.Equal(["sky", "far", "mid", "ground", "front"], layers.Select(l => l.Str("name")));
            // The front layer is left out of the depth rule. The other four must not increase from
            // sky to ground, though neighbours may be equal: 4, 3, 3, 1 passes and 3, 4, 2, 1
            // fails.
            var depths = layers.Take(4).Select(l => l.GetProperty("depth").GetSingle()).ToList();
            Assert.Equal(depths.OrderByDescending(d => d), depths);
            foreach (var l in layers)
            {
                var (w, h) = ArtFiles.PngSize(ArtFiles.Index[l.Str("image")].File);
                // Only the proportions must agree, to two decimals, so the image may have another
                // resolution than the declared size: a 1024 by 512 layer with a 2048 by 1024 image
                // gives 2 on both sides.
                Assert.Equal(l.GetProperty("width").GetSingle() / l.GetProperty("height").GetSingle(), w / (float)h, 2);
            }
        }
    }

    [Fact]
    public void Map_slices_join_and_their_stops_lie_inside()
    {
        var slices = ArtFiles.Json("map/index.json").GetProperty("slices").EnumerateArray().ToList();
        Assert.Equal(4, slices.Count);
        // Runs on across slices instead of restarting: if the first slice holds stops 0 to 14, the
        // second must begin at 15. Slice order in the JSON therefore matters.
        var expected = 0;
        foreach (var s in slices)
        {
            var (w, h) = ArtFiles.PngSize(ArtFiles.Index[s.Str("image")].File);
            Assert.Equal(w, s.GetProperty("width").GetInt32());
            foreach (var stop in s.GetProperty("stops").EnumerateArray())
            {
                Assert.Equal(expected++, stop.GetProperty("index").GetInt32());
                // Stop positions are relative to their own slice's image, with both edges allowed.
                Assert.InRange(stop.GetProperty("x").GetSingle(), 0, w);
                Assert.InRange(stop.GetProperty("y").GetSingle(), 0, h);
            }
        }
        // The counter ends one past the last index, so this demands stops 0 to 59 without a gap.
        Assert.Equal(60, expected);
    }
}
