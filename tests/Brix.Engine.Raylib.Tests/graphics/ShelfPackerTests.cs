/*
 * Tests ShelfPacker, which places rectangles on one page, and AtlasPages, which allocates regions
 * over several pages and stores coverage in them. The packer tests look at positions and refusals
 * only. The atlas tests go on to page changes, oversized requests and reading back written bytes.
 */
using Brix.Engine.Raylib.Graphics;

namespace Brix.Engine.Raylib.Tests.Graphics;

public class ShelfPackerTests
{
    [Fact]
    public void Packed_rectangles_stay_on_the_page_and_never_overlap()
    {
        // The fixed seed repeats the same sizes on each run, so a failure can be reproduced.
        var random = new Random(5);
        var packer = new ShelfPacker(256, 256);
        var placed = new List<(int X, int Y, int W, int H)>();
        for (var i = 0; i < 2000; i++)
        {
            int w = random.Next(1, 40), h = random.Next(8, 40);
            // A refusal does not end the loop, because a smaller rectangle may still fit later.
            if (!packer.TryPack(w, h, out var x, out var y))
            {
                continue;
            }

            Assert.InRange(x, 0, 256 - w);
            Assert.InRange(y, 0, 256 - h);
            Assert.DoesNotContain(placed, p => x < p.X + p.W && p.X < x + w && y < p.Y + p.H && p.Y < y + h);
            placed.Add((x, y, w, h));
        }
        // Without this, a packer that refused everything would pass the checks above.
        Assert.True(placed.Count > 40, $"only {placed.Count} rectangles fitted");
    }

    [Fact]
    public void A_full_page_says_so()
    {
        var packer = new ShelfPacker(64, 64, padding: 0);
        // Four full-width rows of 16 fill the height of 64 exactly, which works only with padding
        // 0.
        for (var i = 0; i < 4; i++)
        {
            Assert.True(packer.TryPack(64, 16, out _, out _));
        }

        Assert.False(packer.TryPack(8, 8, out _, out _));
        Assert.False(new ShelfPacker(64, 64).TryPack(80, 4, out _, out _));
    }

    [Fact]
    public void Atlas_opens_a_new_page_when_one_is_full()
    {
        using var atlas = new AtlasPages(pageSize: 128);
        // Two regions of 100 cannot share a page of 128, so the second goes to page 1. A width of
        // 200 fits no page and throws.
        var first = atlas.Allocate(100, 100);
        var second = atlas.Allocate(100, 100);
        Assert.Equal((0, 1), (first.Page, second.Page));
        Assert.Throws<ArgumentOutOfRangeException>(() => atlas.Allocate(200, 10));
    }

    [Fact]
    public void Written_coverage_lands_in_the_allocated_region()
    {
        using var atlas = new AtlasPages(pageSize: 64);
        // Occupies the first place, so that the region under test has a neighbour on its left to
        // check for stray writes.
        atlas.Allocate(5, 5);
        var r = atlas.Allocate(2, 2);
        atlas.WriteAlpha(r, [10, 20, 30, 40], 2);
        Assert.Equal(new byte[] { 10, 20, 30, 40 }, new[] { atlas.AlphaAt(r.Page, r.X, r.Y), atlas.AlphaAt(r.Page, r.X + 1, r.Y), atlas.AlphaAt(r.Page, r.X, r.Y + 1), atlas.AlphaAt(r.Page, r.X + 1, r.Y + 1) });
        Assert.Equal(0, atlas.AlphaAt(r.Page, r.X - 1, r.Y));
    }
}
