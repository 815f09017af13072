namespace Brix.Engine.Raylib.Audio;

/// <summary>
/// Keeps the device's mix under a ceiling below full scale: a frame that would go over it lowers the gain at once,
/// just enough, and the gain comes back to 1 over the release time, so overlapping sounds on loud music never clip.
/// </summary>
internal sealed class PeakLimiter
{
    private readonly float _ceiling;
    private readonly float _release;
    private float _gain = 1;

    /// <param name="ceiling">The highest magnitude a sample leaves with (full scale is 1).</param>
    /// <param name="releaseSeconds">About how long the gain takes to come back after a peak.</param>
    public PeakLimiter(float ceiling, float releaseSeconds, int sampleRate)
    {
        _ceiling = ceiling;
        _release = 1f - MathF.Exp(-1f / (releaseSeconds * sampleRate));
    }

    public float Gain => _gain;

    /// <summary>Limits interleaved float frames in place.</summary>
    public void Process(Span<float> samples, int channels)
    {
        for (var i = 0; i + channels <= samples.Length; i += channels)
        {
            var peak = 0f;
            for (var c = 0; c < channels; c++)
            {
                peak = MathF.Max(peak, MathF.Abs(samples[i + c]));
            }

            var allowed = peak > _ceiling ? _ceiling / peak : 1f;
            _gain = MathF.Min(allowed, _gain + ((1f - _gain) * _release));
            for (var c = 0; c < channels; c++)
            {
                samples[i + c] *= _gain;
            }
        }
    }
}
