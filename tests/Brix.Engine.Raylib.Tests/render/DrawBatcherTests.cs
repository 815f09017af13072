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
        var random = new Random(seed);
        var rects = new ScreenRect[count];
        var keys = new DrawKey[count];
        var batcher = new DrawBatcher();
        for (var i = 0; i < count; i++)
        {
            float x = random.Next(0, 1200), y = random.Next(0, 700);
            rects[i] = new ScreenRect(x, y, x + random.Next(4, 120), y + random.Next(4, 80));
            keys[i] = new DrawKey((uint)random.Next(1, textures + 1), random.Next(0, 4) == 0 ? 1 : 0, 0);
            batcher.Add(keys[i], rects[i], i);
        }

        var order = DrawOrder(batcher, out var positions);
        Assert.Equal(count, order.Count);
        Assert.Equal(Enumerable.Range(0, count), order.Order());
        for (var i = 0; i < count; i++)
        {
            for (var j = i + 1; j < count; j++)
            {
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
            batcher.Add(new DrawKey(2, 0, 0), new ScreenRect(10, y + 4, 200, y + 24), row * 2 + 1);
        }
        Assert.Equal(2, batcher.BatchCount);
        var order = DrawOrder(batcher, out _);
        Assert.Equal(Enumerable.Range(0, 40).Select(r => r * 2), order.Take(40));
    }

    [Fact]
    public void A_quad_under_another_state_cannot_jump_over_it()
    {
        var batcher = new DrawBatcher();
        batcher.Add(new DrawKey(1, 0, 0), new ScreenRect(0, 0, 100, 100), 0);
        batcher.Add(new DrawKey(2, 0, 0), new ScreenRect(50, 50, 150, 150), 1);
        batcher.Add(new DrawKey(1, 0, 0), new ScreenRect(60, 60, 70, 70), 2);
        Assert.Equal(3, batcher.BatchCount);
        Assert.Equal([0, 1, 2], DrawOrder(batcher, out _));
    }

    [Fact]
    public void Clearing_reuses_the_batcher_for_the_next_frame()
    {
        var batcher = new DrawBatcher();
        batcher.Add(new DrawKey(1, 0, 0), new ScreenRect(0, 0, 10, 10), 7);
        batcher.Clear();
        batcher.Add(new DrawKey(3, 0, 2), new ScreenRect(0, 0, 10, 10), 9);
        Assert.Equal(1, batcher.BatchCount);
        Assert.Equal(new DrawKey(3, 0, 2), batcher.KeyOf(0));
        Assert.Equal([9], DrawOrder(batcher, out _));
    }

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
