/*
 * Checks that DrawBatcher groups quads by DrawKey without changing what the eye sees. Quads go in
 * by painting order, each with an integer payload that the tests use to recognise it when the
 * batches are read back. DrawOrder flattens the batches into the final order and a
 * payload-to-position map. Quads that overlap must keep their order, while quads that do not may
 * move to join a batch with the same key.
 */
using Brix.Engine.Raylib.Render;

namespace Brix.Engine.Raylib.Tests.Render;

public class DrawBatcherTests
{
    [Theory]
    [InlineData(1, 200, 3)]
    [InlineData(2, 500, 5)]
    [InlineData(3, 1000, 2)]
    [InlineData(4, 300, 8)]
    public void Overlapping_quads_keep_their_painting_order(int seed, int count, int textures)
    {
        // The fixed seed gives the same quads on each run, so a failure can be repeated.
        var random = new Random(seed);
        var rects = new ScreenRect[count];
        var keys = new DrawKey[count];
        var batcher = new DrawBatcher();
        for (var i = 0; i < count; i++)
        {
            float x = random.Next(0, 1200), y = random.Next(0, 700);
            rects[i] = new ScreenRect(x, y, x + random.Next(4, 120), y + random.Next(4, 80));
            // The upper bound of Next is exclusive, so textures = 3 gives ids 1 to 3. About one
            // quad in four gets 1 as the second part of its key, which mixes states within a
            // texture.
            keys[i] = new DrawKey((uint)random.Next(1, textures + 1), random.Next(0, 4) == 0 ? 1 : 0, 0);
            // The payload is the index i, which leads back from a drawn quad to rects[i] and
            // keys[i].
            batcher.Add(keys[i], rects[i], i);
        }

        var order = DrawOrder(batcher, out var positions);
        Assert.Equal(count, order.Count);
        // Sorted, the payloads must be exactly 0 to count - 1, so no quad is lost or drawn twice.
        Assert.Equal(Enumerable.Range(0, count), order.Order());
        for (var i = 0; i < count; i++)
        {
            for (var j = i + 1; j < count; j++)
            {
                // Pairs that do not overlap are skipped, because batching is free to swap them.
                if (rects[i].Overlaps(rects[j]))
                {
                    Assert.True(positions[i] < positions[j], $"quad {j} is drawn before quad {i}, which it covers");
                }
            }
        }
        for (var b = 0; b < batcher.BatchCount; b++)
        {
            var payloads = new int[batcher.CountOf(b)];
            batcher.PayloadsOf(b, payloads);
            Assert.All(payloads, p => Assert.Equal(batcher.KeyOf(b), keys[p]));
        }
    }

    [Fact]
    public void A_list_of_panels_with_text_draws_in_two_batches()
    {
        // Each row: a panel (texture 1), its label (texture 2) on top; rows do not overlap each other.
        var batcher = new DrawBatcher();
        for (var row = 0; row < 40; row++)
        {
            var y = row * 30f;
            batcher.Add(new DrawKey(1, 0, 0), new ScreenRect(0, y, 400, y + 28), row * 2);
            // The label overlaps only its own panel, since a 28-high row on a 30 step leaves a gap
            // of 2. All 40 panels can therefore come first and all labels after them.
            batcher.Add(new DrawKey(2, 0, 0), new ScreenRect(10, y + 4, 200, y + 24), row * 2 + 1);
        }
        Assert.Equal(2, batcher.BatchCount);
        var order = DrawOrder(batcher, out _);
        // Panels carry the even payloads, so the first 40 drawn must be 0, 2, 4 up to 78.
        Assert.Equal(Enumerable.Range(0, 40).Select(r => r * 2), order.Take(40));
    }

    [Fact]
    public void A_quad_under_another_state_cannot_jump_over_it()
    {
        var batcher = new DrawBatcher();
        batcher.Add(new DrawKey(1, 0, 0), new ScreenRect(0, 0, 100, 100), 0);
        batcher.Add(new DrawKey(2, 0, 0), new ScreenRect(50, 50, 150, 150), 1);
        // This quad has the key of quad 0 but lies on top of quad 1. Joining the first batch would
        // put it under quad 1, so it needs a third batch.
        batcher.Add(new DrawKey(1, 0, 0), new ScreenRect(60, 60, 70, 70), 2);
        Assert.Equal(3, batcher.BatchCount);
        Assert.Equal([0, 1, 2], DrawOrder(batcher, out _));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(95f)]
    [InlineData(300f)]
    [InlineData(560f)]
    public void A_message_over_a_clipped_list_of_rows_draws_after_their_buttons(float plateY)
    {
        // A popup (atlas 1) holds a scrolled list clipped to its viewport: each row has a backing and two buttons
        // from the atlas, an avatar (texture 3) and labels (font 2). An unclipped message plate from the same atlas
        // and its text then go over it all.
        const uint atlas = 1, font = 2, avatar = 3;
        var viewport = new ScreenRect(100, 80, 900, 620);
        var batcher = new DrawBatcher();
        var rects = new List<ScreenRect>();
        var keys = new List<DrawKey>();
        void Add(DrawKey key, ScreenRect r)
        {
            if (key.Clip != 0)
            {
                r = r.Intersect(viewport);
                // Rows scrolled out of view add nothing: row 7 starts at y = 60 + 7 * 90 = 690,
                // below the viewport's bottom at 620. Row 0 starts at 60 and is cut to begin at
                // 80.
                if (r.IsEmpty)
                {
                    return;
                }
            }
            // The payload is the index the quad is about to take in rects and keys, so it must be
            // read before the lists grow.
            batcher.Add(key, r, rects.Count);
            rects.Add(r);
            keys.Add(key);
        }

        Add(new DrawKey(atlas, 0, 0), new ScreenRect(60, 40, 940, 660));
        Add(new DrawKey(font, 0, 0), new ScreenRect(400, 48, 600, 72));
        for (var row = 0; row < 8; row++)
        {
            var y = 60 + row * 90f;
            var clip = new DrawKey(atlas, 0, 1);
            Add(clip, new ScreenRect(110, y, 890, y + 84));
            Add(new DrawKey(avatar, 0, 1), new ScreenRect(120, y + 6, 192, y + 78));
            Add(new DrawKey(font, 0, 1), new ScreenRect(200, y + 10, 420, y + 40));
            Add(clip, new ScreenRect(600, y + 20, 720, y + 64));
            Add(new DrawKey(font, 0, 1), new ScreenRect(620, y + 30, 700, y + 54));
            Add(clip, new ScreenRect(740, y + 20, 860, y + 64));
            Add(new DrawKey(font, 0, 1), new ScreenRect(760, y + 30, 840, y + 54));
        }
        // Taken from the list and not computed from the row count, because clipped-away quads were
        // never added. Lower indices belong to the popup and its list, this one and the next to
        // the message.
        var plate = rects.Count;
        Add(new DrawKey(atlas, 0, 0), new ScreenRect(250, plateY, 850, plateY + 60));
        Add(new DrawKey(font, 0, 0), new ScreenRect(280, plateY + 15, 820, plateY + 45));

        var order = DrawOrder(batcher, out var positions);
        Assert.Equal(Enumerable.Range(0, rects.Count), order.Order());
        for (var i = 0; i < plate; i++)
        {
            for (var j = plate; j < rects.Count; j++)
            {
                if (rects[i].Overlaps(rects[j]))
                {
                    Assert.True(positions[i] < positions[j], $"message quad {j} is drawn under list quad {i} ({keys[i]})");
                }
            }
        }
        Assert.True(positions[plate] < positions[plate + 1], "the message's text is drawn under its plate");
    }

    [Fact]
    public void Clearing_reuses_the_batcher_for_the_next_frame()
    {
        var batcher = new DrawBatcher();
        batcher.Add(new DrawKey(1, 0, 0), new ScreenRect(0, 0, 10, 10), 7);
        batcher.Clear();
        // Key and payload both differ from the quad added before Clear, so any leftover would show
        // in the batch count, the key or the payloads.
        batcher.Add(new DrawKey(3, 0, 2), new ScreenRect(0, 0, 10, 10), 9);
        Assert.Equal(1, batcher.BatchCount);
        Assert.Equal(new DrawKey(3, 0, 2), batcher.KeyOf(0));
        Assert.Equal([9], DrawOrder(batcher, out _));
    }

    /// <summary>
    /// Reads the batches from first to last. For an order of [0, 2, 1], positions[2] is 1.
    /// ToDictionary throws on a repeated key, so a payload drawn twice fails here already.
    /// </summary>
    private static List<int> DrawOrder(DrawBatcher batcher, out Dictionary<int, int> positions)
    {
        var order = new List<int>();
        for (var b = 0; b < batcher.BatchCount; b++)
        {
            var payloads = new int[batcher.CountOf(b)];
            batcher.PayloadsOf(b, payloads);
            order.AddRange(payloads);
        }
        positions = order.Select((p, i) => (p, i)).ToDictionary(t => t.p, t => t.i);
        return order;
    }
}
