/*
 * Simulates playback by counting seconds: Update moves each playing voice's position forward, and
 * the clip's length decides when it loops, passes to the queued clip or stops. A voice joins the
 * backend's list in CreateVoice and stays there, even when finished, until Dispose removes it.
 * While the backend is paused, positions stand still but IsPlaying keeps its value.
 */
namespace Brix.Engine.Audio;

/// <summary>Headless sound: nothing is heard, but voices keep time, loop and finish like real ones.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<Voice> _voices = [];
    private bool _paused;

    /// <summary>Voices not yet disposed.</summary>
    public int VoiceCount => _voices.Count;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var v = new Voice(this, clip);
        _voices.Add(v);
        return v;
    }

    public void Update(float unscaledDelta)
    {
        if (_paused)
        {
            return;
        }

        // Walks a snapshot, so adding or disposing a voice during the loop cannot break the
        // enumeration.
        foreach (var v in _voices.ToArray())
        {
            v.Advance(unscaledDelta);
        }
    }

    public void SetPaused(bool paused) => _paused = paused;

    private sealed class Voice(SilentAudioBackend owner, AudioClip clip) : IAudioVoice
    {
        private float _time;
        private float _volume = 1;

        public AudioClip Clip { get; private set; } = clip;

        public AudioClip? Queued { get; private set; }

        public float Volume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }

        public bool Loop { get; set; }

        public float Time
        {
            get => _time;
            // Without a known length there is no upper bound to clamp to, only the floor of 0.
            set => _time = Clip.Length > 0 ? Math.Clamp(value, 0, Clip.Length) : Math.Max(0, value);
        }

        public bool IsPlaying { get; private set; }

        public void Play() => IsPlaying = true;

        public void Pause() => IsPlaying = false;

        public void Stop()
        {
            IsPlaying = false;
            _time = 0;
            Queued = null;
        }

        public void QueueNext(AudioClip? clip) => Queued = clip;

        public void Advance(float dt)
        {
            if (!IsPlaying)
            {
                return;
            }

            _time += dt;
            // A clip of unknown length has no end, so it counts on without looping, finishing or
            // reaching its queued clip.
            if (Clip.Length <= 0 || _time < Clip.Length)
            {
                return;
            }

            // Looping wins over the queue: the queued clip waits until Loop is off when an end is
            // reached.
            if (!Loop && Queued is { } next)
            {
                // The queued clip takes over with what is left of the step, so no time is lost between them.
                _time -= Clip.Length;
                Clip = next;
                Queued = null;
                // With a 2 s clip at 1.9, a step of 0.3 starts the next clip at 0.2. A remainder
                // as long as the next clip restarts it at 0, so one step never skips a whole clip.
                if (Clip.Length > 0 && _time >= Clip.Length)
                {
                    _time = 0;
                }

                return;
            }

            if (Loop)
            {
                // The remainder covers steps longer than a lap: 5 s in a 2 s clip lands at 1.
                _time %= Clip.Length;
            }
            else
            {
                Stop();
            }
        }

        public void Dispose()
        {
            IsPlaying = false;
            owner._voices.Remove(this);
        }
    }
}
