using Brix.Engine.Hosting;

namespace Brix.Engine.Tests.Core;

public class MemoryPressureWatchTests
{
    // Loads in tenths of the high mark, one per half-second frame; the answer is the frames that reported low memory.
    [Theory]
    [InlineData(new[] { 5, 5, 5, 5, 5, 5 }, new int[0])]
    [InlineData(new[] { 5, 5, 10, 10, 10, 10 }, new[] { 2 })]
    [InlineData(new[] { 12, 12, 5, 5, 12, 12 }, new[] { 0, 4 })]
    [InlineData(new[] { 9, 10, 9, 10, 9, 10 }, new[] { 1, 3, 5 })]
    public void A_high_load_is_reported_when_first_seen_and_once_more_after_it_fell(int[] tenths, int[] reported)
    {
        var frame = 0;
        var watch = new MemoryPressureWatch(() => (tenths[frame] * 100L, 1000L)) { CheckSeconds = 0.5f, RepeatSeconds = 20 };
        var seen = new List<int>();
        for (frame = 0; frame < tenths.Length; frame++)
        {
            if (watch.Poll(0.5f))
            {
                seen.Add(frame);
            }
        }

        Assert.Equal(reported, seen);
    }

    [Fact]
    public void A_lasting_high_load_is_reported_again_after_the_repeat_time_and_checked_only_once_a_second()
    {
        var reads = 0;
        var watch = new MemoryPressureWatch(() => { reads++; return (2000, 1000); }) { CheckSeconds = 1, RepeatSeconds = 20 };
        var seen = 0;
        for (var i = 0; i < 30 * 45; i++)
        {
            seen += watch.Poll(1f / 30) ? 1 : 0;
        }

        // 45 s of high load: reported at 0 s, 20 s and 40 s, with the figures read about once a second.
        Assert.Equal(3, seen);
        Assert.InRange(reads, 44, 46);
    }

    [Fact]
    public void Without_a_high_mark_nothing_is_reported()
    {
        var watch = new MemoryPressureWatch(() => (5000, 0));
        Assert.False(watch.Poll(5));
    }
}
