using Brix.Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brix.Engine.Raylib.Audio;

/// <summary>
/// One voice of a clip. A plain one-shot plays on its own sound alias (so a clip overlaps itself); a looping,
/// seeking or streamed voice plays from a music stream. A voice whose clip cannot be read keeps time silently.
/// </summary>
internal sealed class RaylibVoice : IAudioVoice
{
    private readonly RaylibAudioBackend _owner;
    private readonly SoundBank.Entry? _entry;
    private Sound? _alias;
    private Music? _music;
    private float _volume = 1;
    private float _time;
    private bool _playing;
    private bool _disposed;

    public RaylibVoice(RaylibAudioBackend owner, AudioClip clip, SoundBank.Entry? entry)
    {
        _owner = owner;
        Clip = clip;
        _entry = entry;
    }

    public AudioClip Clip { get; }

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

            if (_music is { } m)
            {
                RL.SetMusicVolume(m, _volume);
            }
        }
    }

    public bool Loop { get; set; }

    public float Time
    {
        get => _music is { } m ? RL.GetMusicTimePlayed(m) : _time;
        set
        {
            _time = Length > 0 ? Math.Clamp(value, 0, Length) : Math.Max(0, value);
            if (_music is { } m)
            {
                RL.SeekMusicStream(m, Math.Min(_time, Math.Max(0, Length - 0.01f)));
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
        if (_music is { } m)
        {
            RL.ResumeMusicStream(m);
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
        if (_music is { } m)
        {
            RL.PauseMusicStream(m);
        }

        if (_alias is { } s)
        {
            RL.PauseSound(s);
        }
    }

    public void Stop()
    {
        _playing = false;
        _time = 0;
        Release();
    }

    /// <summary>Once a frame: refills the stream, keeps time and notices the end of the clip.</summary>
    public void Update(float dt, bool devicePaused)
    {
        if (!_playing || devicePaused)
        {
            return;
        }

        if (_music is { } m)
        {
            RL.UpdateMusicStream(m);
            if (!Loop && !RL.IsMusicStreamPlaying(m))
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

        if (_music is { } m)
        {
            if (paused)
            {
                RL.PauseMusicStream(m);
            }
            else
            {
                RL.ResumeMusicStream(m);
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

    private void Start()
    {
        if (_entry == null)
        {
            return;
        }

        if (_entry.Sound is { } sound && !Loop && _time <= 0)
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
        var music = RL.LoadMusicStream(_entry.File);
        if (!RL.IsMusicValid(music))
        {
            return;
        }

        music.Looping = Loop;
        RL.SetMusicVolume(music, _volume);
        RL.PlayMusicStream(music);
        if (_time > 0)
        {
            RL.SeekMusicStream(music, Math.Min(_time, Math.Max(0, Length - 0.01f)));
        }

        RL.UpdateMusicStream(music);
        _music = music;
        if (_owner.Paused)
        {
            RL.PauseMusicStream(music);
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
        if (_music is { } m)
        {
            RL.StopMusicStream(m);
            RL.UnloadMusicStream(m);
            _music = null;
        }
    }
}
