using Brix.Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brix.Engine.Raylib.Audio;

/// <summary>
/// One voice of a clip. A plain one-shot plays on its own sound alias (so a clip overlaps itself); a looping,
/// seeking or queued voice is fed to a stream of its own, which goes on with a queued clip without a gap.
/// A voice whose clip cannot be read keeps time silently.
/// </summary>
internal sealed class RaylibVoice : IAudioVoice
{
    private readonly RaylibAudioBackend _owner;
    private SoundBank.Entry? _entry;
    private Sound? _alias;
    private StreamFeed? _feed;
    private int _takeOvers;
    private float _volume = 1;
    private float _time;
    private bool _playing;
    private bool _loop;
    private bool _disposed;

    public RaylibVoice(RaylibAudioBackend owner, AudioClip clip)
    {
        _owner = owner;
        Clip = clip;
        _entry = owner.Bank.Get(clip.Path, clip.Streamed);
    }

    public AudioClip Clip { get; private set; }

    public AudioClip? Queued { get; private set; }

    private float Length => _entry?.Length > 0 ? _entry.Length : Clip.Length;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_alias is { } s)
            {
                RL.SetSoundVolume(s, _volume);
            }

            _feed?.SetVolume(_volume);
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            _feed?.Chain.Loop = value;
        }
    }

    public float Time
    {
        get => _feed?.Time ?? _time;
        set
        {
            _time = Length > 0 ? Math.Clamp(value, 0, Length) : Math.Max(0, value);
            if (_feed is { } feed)
            {
                feed.Chain.Seek((int)(_time * feed.Chain.Clip.SampleRate));
            }
            else if (_alias != null && _playing)
            {
                // A sound alias cannot seek: carry on from a stream.
                Release();
                Start();
            }
        }
    }

    public bool IsPlaying => _playing;

    public void Play()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_playing)
        {
            return;
        }

        _playing = true;
        if (_feed is { } feed)
        {
            feed.Resume();
            return;
        }
        if (_alias is { } s)
        {
            RL.ResumeSound(s);
            return;
        }
        Start();
    }

    public void Pause()
    {
        if (!_playing)
        {
            return;
        }

        _playing = false;
        _time = Time;
        _feed?.Pause();
        if (_alias is { } s)
        {
            RL.PauseSound(s);
        }
    }

    public void Stop()
    {
        _playing = false;
        _time = 0;
        Queued = null;
        Release();
    }

    public void QueueNext(AudioClip? clip)
    {
        Queued = clip;
        if (_feed is { } feed)
        {
            feed.Queue(clip == null ? null : Decoded(clip, feed.Chain.Clip));
        }
    }

    /// <summary>Once a frame: refills the stream, keeps time and notices the end of the clip.</summary>
    public void Update(float dt, bool devicePaused)
    {
        if (!_playing || devicePaused)
        {
            return;
        }

        if (_feed is { } feed)
        {
            feed.Refill(dt);
            if (feed.Chain.TakeOvers != _takeOvers && Queued is { } next)
            {
                _takeOvers = feed.Chain.TakeOvers;
                TakeOver(next);
            }

            if (feed.Finished)
            {
                Stop();
            }

            return;
        }
        _time += dt;
        if (_alias is { } s)
        {
            if (!RL.IsSoundPlaying(s))
            {
                // Queued after it had started as a plain one-shot: the next clip starts as soon as this one is seen ended.
                if (Queued is { } next)
                {
                    Release();
                    _time = 0;
                    TakeOver(next);
                    Start();
                    return;
                }

                Stop();
            }

            return;
        }
        // Unreadable clip: keep time like a real voice would.
        if (Length > 0 && _time >= Length)
        {
            if (Loop)
            {
                _time %= Length;
            }
            else if (Queued is { } next)
            {
                _time -= Length;
                TakeOver(next);
            }
            else
            {
                Stop();
            }
        }
    }

    /// <summary>Silences or restores the sound without changing the voice's state.</summary>
    public void Suspend(bool paused)
    {
        if (!_playing)
        {
            return;
        }

        if (_feed is { } feed)
        {
            if (paused)
            {
                feed.Pause();
            }
            else
            {
                feed.Resume();
            }
        }
        if (_alias is { } s)
        {
            if (paused)
            {
                RL.PauseSound(s);
            }
            else
            {
                RL.ResumeSound(s);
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
        _playing = false;
        Release();
        _owner.Forget(this);
    }

    private void TakeOver(AudioClip next)
    {
        Clip = next;
        Queued = null;
        _entry = _owner.Bank.Get(next.Path, next.Streamed);
    }

    /// <summary>The queued clip in the format of the stream it joins; null when it cannot be read.</summary>
    private PcmClip? Decoded(AudioClip clip, PcmClip format) =>
        _owner.Bank.Get(clip.Path, clip.Streamed) is { } entry ? _owner.Bank.Pcm(entry, format.SampleRate, format.Channels) : null;

    private void Start()
    {
        if (_entry == null)
        {
            return;
        }

        if (_entry.Sound is { } sound && !Loop && _time <= 0 && Queued == null)
        {
            var alias = _entry.SpareAliases.Count > 0 ? _entry.SpareAliases.Pop() : RL.LoadSoundAlias(sound);
            RL.SetSoundVolume(alias, _volume);
            RL.PlaySound(alias);
            if (_owner.Paused)
            {
                RL.PauseSound(alias);
            }

            _alias = alias;
            return;
        }

        if (_owner.Bank.Pcm(_entry) is not { } pcm)
        {
            return;
        }

        var feed = new StreamFeed(pcm, Loop, (int)(_time * pcm.SampleRate));
        if (!feed.Valid)
        {
            feed.Dispose();
            return;
        }

        if (Queued is { } next)
        {
            feed.Queue(Decoded(next, pcm));
        }

        _feed = feed;
        _takeOvers = 0;
        feed.Play(_volume);
        if (_owner.Paused)
        {
            feed.Pause();
        }
    }

    private void Release()
    {
        if (_alias is { } s)
        {
            RL.StopSound(s);
            _entry!.SpareAliases.Push(s);
            _alias = null;
        }

        _feed?.Dispose();
        _feed = null;
    }
}
