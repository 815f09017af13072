using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brix.Engine.Raylib.Audio;

/// <summary>
/// A raylib audio stream fed from a <see cref="PcmChain"/> once a frame: the device plays one buffer while the other
/// is refilled, so a clip queued on the chain follows the previous one sample for sample.
/// </summary>
internal sealed unsafe class StreamFeed : IDisposable
{
    /// <summary>Seconds per half of the stream's buffer: the device plays on through a main thread held up that long (a scene load).</summary>
    public const float BufferSeconds = 1f;

    private readonly AudioStream _stream;
    private readonly int _bufferFrames;
    private readonly float[] _buffer;
    private readonly Queue<int> _bufferStarts = new(2);
    private float _playedInBuffer;
    private int _buffersAfterEnd;
    private bool _disposed;

    public StreamFeed(PcmClip clip, bool loop, int startFrame)
    {
        Chain = new PcmChain(clip) { Loop = loop };
        Chain.Seek(startFrame);
        _bufferFrames = Math.Max(1024, (int)(clip.SampleRate * BufferSeconds));
        RL.SetAudioStreamBufferSizeDefault(_bufferFrames);
        _stream = RL.LoadAudioStream((uint)clip.SampleRate, 32, (uint)clip.Channels);
        RL.SetAudioStreamBufferSizeDefault(0);
        _buffer = new float[_bufferFrames * clip.Channels];
        Valid = RL.IsAudioStreamValid(_stream);
    }

    public PcmChain Chain { get; }

    public bool Valid { get; }

    /// <summary>Every frame of sound has been played (a looping chain never finishes).</summary>
    public bool Finished { get; private set; }

    /// <summary>Seconds into the clip heard now: where the half being played began, and how long it has played.</summary>
    public float Time
    {
        get
        {
            var clip = Chain.Clip;
            var start = _bufferStarts.Count > 0 ? _bufferStarts.Peek() : Chain.Frame;
            var frame = start + (int)Math.Min(_playedInBuffer * clip.SampleRate, _bufferFrames);
            if (clip.Frames > 0)
            {
                frame = Chain.Loop ? frame % clip.Frames : Math.Min(frame, clip.Frames);
            }

            return frame / (float)clip.SampleRate;
        }
    }

    public void Play(float volume)
    {
        RL.SetAudioStreamVolume(_stream, volume);
        Refill(0);
        _playedInBuffer = 0;
        RL.PlayAudioStream(_stream);
    }

    public void SetVolume(float volume) => RL.SetAudioStreamVolume(_stream, volume);

    public void Pause() => RL.PauseAudioStream(_stream);

    public void Resume() => RL.ResumeAudioStream(_stream);

    /// <summary>A clip queued after the last one had been read: the chain reads on, and the end is counted again.</summary>
    public void Queue(PcmClip? next)
    {
        Chain.Queue(next);
        if (next != null)
        {
            _buffersAfterEnd = 0;
        }
    }

    /// <summary>Refills whichever halves the device has played; after the last sound, two played halves mean the end.</summary>
    public void Refill(float dt)
    {
        _playedInBuffer += dt;
        for (var i = 0; i < 2 && !Finished && RL.IsAudioStreamProcessed(_stream); i++)
        {
            // A half was played through: the other one is playing now.
            if (_bufferStarts.Count == 2)
            {
                _bufferStarts.Dequeue();
                _playedInBuffer = 0;
            }

            _bufferStarts.Enqueue(Chain.Clip.Frames > 0 ? Chain.Frame % Chain.Clip.Frames : 0);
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
                RL.UpdateAudioStream(_stream, data, _bufferFrames);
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
