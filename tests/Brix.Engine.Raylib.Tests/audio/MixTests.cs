using Brix.Engine.Raylib.Audio;

namespace Brix.Engine.Raylib.Tests.Audio;

/// <summary>What the device is handed: clips read on across their ends, and a mix kept under full scale.</summary>
public sealed class MixTests
{
    private static PcmClip Ramp(int frames, float from, int channels = 1) =>
        new(Enumerable.Range(0, frames * channels).Select(i => from + (i / channels)).ToArray(), 22050, channels);

    [Fact]
    public void A_queued_clip_goes_on_in_the_same_buffer_right_after_the_last_frame_of_the_one_before()
    {
        var chain = new PcmChain(Ramp(5, 100, 2));
        chain.Queue(Ramp(4, 200, 2));
        var buffer = new float[8 * 2];

        Assert.Equal(8, chain.Read(buffer));
        Assert.Equal([100, 100, 101, 101, 102, 102, 103, 103, 104, 104, 200, 200, 201, 201, 202, 202], buffer);
        Assert.Equal(1, chain.TakeOvers);
        Assert.False(chain.HasQueued);

        // The last clip ends: its last frame, then silence, and nothing more to read.
        Assert.Equal(1, chain.Read(buffer));
        Assert.Equal([203, 203, 0, 0], buffer.Take(4));
        Assert.True(chain.Exhausted);
        Assert.Equal(0, chain.Read(buffer));
        Assert.All(buffer, s => Assert.Equal(0, s));

        // Queued only after the end was read, the next clip is read on from its first frame.
        chain.Queue(Ramp(2, 300, 2));
        Assert.Equal(2, chain.Read(buffer));
        Assert.Equal([300, 300, 301, 301, 0, 0], buffer.Take(6));
    }

    [Fact]
    public void A_looping_clip_wraps_with_no_frame_left_out_and_a_seek_starts_the_next_read_there()
    {
        var chain = new PcmChain(Ramp(3, 10)) { Loop = true };
        chain.Seek(2);
        var buffer = new float[7];

        Assert.Equal(7, chain.Read(buffer));
        Assert.Equal([12, 10, 11, 12, 10, 11, 12], buffer);
        Assert.False(chain.Exhausted);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.89f, 0.89f)]
    [InlineData(1.5f, 0.89f)]
    [InlineData(3f, 0.89f)]
    public void The_limiter_lets_quiet_frames_through_and_holds_loud_ones_at_its_ceiling(float level, float heard)
    {
        var limiter = new PeakLimiter(0.89f, 0.25f, 48000);
        var mix = new[] { level, -level };

        limiter.Process(mix, 2);

        Assert.Equal(heard, mix[0], 4);
        Assert.Equal(-heard, mix[1], 4);
    }

    [Fact]
    public void After_a_peak_the_gain_comes_back_slowly_and_never_lets_a_sample_reach_full_scale()
    {
        var limiter = new PeakLimiter(0.89f, 0.25f, 48000);
        var mix = new float[48000 * 2];
        for (var i = 0; i < mix.Length; i++)
        {
            // A loud burst of overlapping sounds, then quiet music.
            mix[i] = (i < 2000 ? 2.4f : 0.3f) * MathF.Sin(i * 0.05f);
        }

        limiter.Process(mix, 2);

        Assert.All(mix, s => Assert.InRange(s, -0.8901f, 0.8901f));
        Assert.InRange(limiter.Gain, 0.95f, 1f);
        Assert.True(MathF.Abs(mix[2100]) < 0.3f * MathF.Abs(MathF.Sin(2100 * 0.05f)) + 1e-6f, "the gain came back at once");
    }
}
