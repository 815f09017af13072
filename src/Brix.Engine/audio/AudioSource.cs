using Brix.Engine.Core;
using Brix.Engine.Tweens;

namespace Brix.Engine.Audio;

/// <summary>
/// Plays clips through the host's audio backend. One main voice (clip, loop, seek, pause) plus any number of
/// overlapping one-shots; <see cref="Stop"/> cuts both. Volume and mute apply to all voices. Never plays on its own.
/// A clip queued with <see cref="Queue"/> follows the main voice's clip without a gap, and <see cref="Clip"/> follows it.
/// </summary>
public sealed class AudioSource : Component
{
    [NotCopied] private IAudioVoice? _voice;
    [NotCopied] private readonly List<(IAudioVoice Voice, float Scale)> _oneShots = [];
    [NotCopied] private AudioClip? _queued;
    private float _volume = 1;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The main voice is playing (false when paused, stopped or finished).</summary>
    public bool IsPlaying => _voice is { IsPlaying: true };

    /// <summary>Position of the main voice in seconds; setting it seeks (also before Play, as the start position).</summary>
    public float Time
    {
        get => _voice?.Time ?? _startAt;
        set
        {
            _startAt = Math.Max(0, value);
            if (_voice != null)
            {
                _voice.Time = _startAt;
            }
        }
    }

    [NotCopied] private float _startAt;

    /// <summary>One-shots still sounding.</summary>
    public int OneShotCount => _oneShots.Count(o => o.Voice.IsPlaying);

    /// <summary>The clip queued to follow the main voice's; null when none is, or once the voice has gone on with it.</summary>
    public AudioClip? QueuedClip => _queued;

    /// <summary>One-shots of <paramref name="clip"/> still sounding.</summary>
    public int OneShotsOf(AudioClip clip) => _oneShots.Count(o => o.Voice.IsPlaying && o.Voice.Clip == clip);

    /// <summary>
    /// Queues <paramref name="clip"/> to follow the main voice's clip when it ends, with no gap (null empties the queue);
    /// it applies to the voice playing now, or else to the next <see cref="Play"/>.
    /// </summary>
    public void Queue(AudioClip? clip)
    {
        _queued = clip;
        _voice?.QueueNext(clip);
    }

    /// <summary>Plays <see cref="Clip"/> from <see cref="Time"/>'s start position (0 after a stop).</summary>
    public void Play()
    {
        if (Clip == null)
        {
            return;
        }

        if (_voice == null || _voice.Clip != Clip)
        {
            _voice?.Dispose();
            _voice = Host.Audio.CreateVoice(Clip);
        }
        _voice.Loop = Loop;
        _voice.Volume = Effective(1);
        _voice.Time = _startAt;
        _voice.QueueNext(_queued);
        _voice.Play();
    }

    public void Pause() => _voice?.Pause();

    /// <summary>Continues a paused main voice where it was.</summary>
    public void UnPause()
    {
        if (_voice == null)
        {
            return;
        }

        _voice.Volume = Effective(1);
        _voice.Play();
    }

    /// <summary>Stops the main voice (rewinding) and every one-shot.</summary>
    public void Stop()
    {
        _voice?.Stop();
        _startAt = 0;
        _queued = null;
        foreach (var (v, _) in _oneShots)
        {
            v.Dispose();
        }

        _oneShots.Clear();
    }

    /// <summary>Plays a clip once over whatever is playing; several overlap.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        var v = Host.Audio.CreateVoice(clip);
        v.Volume = Effective(volumeScale);
        v.Play();
        _oneShots.Add((v, volumeScale));
    }

    /// <summary>Fades the volume to <paramref name="volume"/> over scaled seconds (a tween on this source).</summary>
    public Tween FadeTo(float volume, float seconds) => Host.Tweens.To(() => Volume, v => Volume = v, volume, seconds, this);

    private float Effective(float scale) => Mute ? 0 : Math.Clamp(_volume * scale, 0f, 1f);

    protected internal override void OnLateUpdate()
    {
        if (_voice != null)
        {
            _voice.Volume = Effective(1);
            if (_queued != null && _voice.Queued == null && _voice.IsPlaying)
            {
                // The voice went on with the queued clip.
                Clip = _voice.Clip;
                _queued = null;
            }
        }

        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var (v, scale) = _oneShots[i];
            if (!v.IsPlaying)
            {
                v.Dispose();
                _oneShots.RemoveAt(i);
            }
            else
            {
                v.Volume = Effective(scale);
            }
        }
    }

    protected internal override void OnDisabled()
    {
        _voice?.Pause();
        foreach (var (v, _) in _oneShots)
        {
            v.Dispose();
        }

        _oneShots.Clear();
    }

    protected internal override void OnDestroyed()
    {
        _voice?.Dispose();
        _voice = null;
    }
}
