namespace Brix.Engine.Raylib.Audio;

/// <summary>A clip decoded whole: interleaved 32-bit float samples at one rate and channel count.</summary>
internal sealed class PcmClip(float[] samples, int sampleRate, int channels)
{
    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public int Channels { get; } = channels;

    public int Frames => Channels > 0 ? Samples.Length / Channels : 0;
}
