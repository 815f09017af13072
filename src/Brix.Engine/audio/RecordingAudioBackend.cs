namespace Brix.Engine.Audio;

/// <summary>
/// Headless sound that remembers every voice started, in order, with its volume: tests read which sounds a flow
/// asked for. Voices keep time, loop and finish like the silent backend's.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly SilentAudioBackend _inner = new();
    private readonly List<PlayedSound> _played = [];
    private readonly List<Voice> _voices = [];
    private int _frame;

    /// <summary>Every start, oldest first (resuming a paused voice counts as a start, and so does a queued clip taking over).</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>The names of the clips started audibly, oldest first.</summary>
    public IReadOnlyList<string> Heard => _played.Where(p => p.Audible).Select(p => p.Clip.Name).ToList();

    public int VoiceCount => _inner.VoiceCount;

    public void Clear() => _played.Clear();

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new Voice(this, _inner.CreateVoice(clip));
        _voices.Add(voice);
        return voice;
    }

    public void Update(float unscaledDelta)
    {
        _frame++;
        _inner.Update(unscaledDelta);
        foreach (var voice in _voices)
        {
            voice.NoticeTakeOver();
        }
    }

    public void SetPaused(bool paused) => _inner.SetPaused(paused);

    private void Started(IAudioVoice voice) => _played.Add(new PlayedSound(voice.Clip, voice.Time, voice.Volume, voice.Loop, _frame));

    private sealed class Voice(RecordingAudioBackend owner, IAudioVoice inner) : IAudioVoice
    {
        private AudioClip _seen = inner.Clip;

        public AudioClip Clip => inner.Clip;

        public AudioClip? Queued => inner.Queued;

        public float Volume { get => inner.Volume; set => inner.Volume = value; }

        public bool Loop { get => inner.Loop; set => inner.Loop = value; }

        public float Time { get => inner.Time; set => inner.Time = value; }

        public bool IsPlaying => inner.IsPlaying;

        public void Play()
        {
            inner.Play();
            owner.Started(inner);
        }

        public void Pause() => inner.Pause();

        public void Stop() => inner.Stop();

        public void QueueNext(AudioClip? clip) => inner.QueueNext(clip);

        /// <summary>A queued clip that took over starts as heard.</summary>
        public void NoticeTakeOver()
        {
            if (inner.Clip != _seen)
            {
                _seen = inner.Clip;
                owner.Started(inner);
            }
        }

        public void Dispose()
        {
            inner.Dispose();
            owner._voices.Remove(this);
        }
    }
}
