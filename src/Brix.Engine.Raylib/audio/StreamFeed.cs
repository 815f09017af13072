using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brix.Engine.Raylib.Audio;

/// <summary>
/// A raylib audio stream fed from a <see cref="PcmChain"/> once a frame: the device plays one buffer while the other
/// is refilled, so a clip queued on the chain follows the previous one sample for sample.
/// </summary>
internal sealed unsafe class StreamFeed : IDisposable
{
    /// <summary>Frames per half of the stream's buffer: long enough to ride out a slow frame.</summary>
    public const int BufferFrames = 4096;

    private readonly AudioStream _stream;
    private readonly float[] _buffer;
    private int _buffersAfterEnd;
    private bool _disposed;

    public StreamFeed(PcmClip clip, bool loop, int startFrame)
    {
        Chain = new PcmChain(clip) { Loop = loop };
        Chain.Seek(startFrame);
        RL.SetAudioStreamBufferSizeDefault(BufferFrames);
        _stream = RL.LoadAudioStream((uint)clip.SampleRate, 32, (uint)clip.Channels);
        RL.SetAudioStreamBufferSizeDefault(0);
        _buffer = new float[BufferFrames * clip.Channels];
        Valid = RL.IsAudioStreamValid(_stream);
    }

    public PcmChain Chain { get; }

    public bool Valid { get; }

    /// <summary>Every frame of sound has been played (a looping chain never finishes).</summary>
    public bool Finished { get; private set; }

    /// <summary>Seconds into the current clip, less what is still buffered.</summary>
    public float Time => Math.Max(0, Chain.Frame - BufferFrames) / (float)Chain.Clip.SampleRate;

    public void Play(float volume)
    {
        RL.SetAudioStreamVolume(_stream, volume);
        Refill();
        RL.PlayAudioStream(_stream);
    }

    public void SetVolume(float volume) => RL.SetAudioStreamVolume(_stream, volume);

    public void Pause() => RL.PauseAudioStream(_stream);

    public void Resume() => RL.ResumeAudioStream(_stream);

    /// <summary>Refills whichever halves the device has played; after the last sound, two played halves mean the end.</summary>
    public void Refill()
    {
        for (var i = 0; i < 2 && !Finished && RL.IsAudioStreamProcessed(_stream); i++)
        {
            if (Chain.Exhausted)
            {
                if (++_buffersAfterEnd >= 2)
                {
                    Finished = true;
                    return;
                }

                Array.Clear(_buffer);
            }
            else
            {
                Chain.Read(_buffer);
            }

            fixed (float* data = _buffer)
            {
                RL.UpdateAudioStream(_stream, data, BufferFrames);
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        RL.StopAudioStream(_stream);
        RL.UnloadAudioStream(_stream);
    }
}
