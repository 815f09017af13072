namespace Brix.Engine.Raylib.Audio;

/// <summary>
/// The frames a streamed voice hands the device, read on across the end of its clip: a looping clip wraps, a
/// queued clip (of the same format) goes on from its first frame in the same buffer, so nothing is lost between
/// them; after the last clip the rest of the buffer is silence.
/// </summary>
internal sealed class PcmChain(PcmClip clip)
{
    private PcmClip _clip = clip;
    private PcmClip? _next;
    private int _frame;

    public PcmClip Clip => _clip;

    public bool Loop { get; set; }

    /// <summary>Frame of the current clip the next read starts at.</summary>
    public int Frame => _frame;

    /// <summary>The last clip has been read to its end and nothing is queued.</summary>
    public bool Exhausted { get; private set; }

    /// <summary>How many times a queued clip has taken over.</summary>
    public int TakeOvers { get; private set; }

    public bool HasQueued => _next != null;

    /// <summary>Queues the clip to go on with; queued after the end was read, it is read on from there.</summary>
    public void Queue(PcmClip? next)
    {
        _next = next;
        if (next != null)
        {
            Exhausted = false;
        }
    }

    public void Seek(int frame)
    {
        _frame = Math.Clamp(frame, 0, _clip.Frames);
        Exhausted = false;
    }

    /// <summary>Fills <paramref name="buffer"/> (whole frames of the clip's channel count); returns the frames of sound in it.</summary>
    public int Read(Span<float> buffer)
    {
        var channels = _clip.Channels;
        var frames = buffer.Length / channels;
        var written = 0;
        while (written < frames && !Exhausted)
        {
            if (_frame >= _clip.Frames)
            {
                if (_next is { } next)
                {
                    _clip = next;
                    _next = null;
                    _frame = 0;
                    TakeOvers++;
                    continue;
                }

                if (Loop && _clip.Frames > 0)
                {
                    _frame = 0;
                }
                else
                {
                    Exhausted = true;
                    break;
                }
            }

            var n = Math.Min(frames - written, _clip.Frames - _frame);
            _clip.Samples.AsSpan(_frame * channels, n * channels).CopyTo(buffer[(written * channels)..]);
            _frame += n;
            written += n;
        }

        buffer[(written * channels)..].Clear();
        return written;
    }
}
