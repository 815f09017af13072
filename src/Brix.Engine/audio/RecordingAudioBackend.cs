namespace Brix.Engine.Audio;

/// <summary>
/// Headless sound that remembers every voice started, in order, with its volume: tests read which sounds a flow
/// asked for. Voices keep time, loop and finish like the silent backend's.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly SilentAudioBackend _inner = new();
    private readonly List<PlayedSound> _played = [];
    private int _frame;

    /// <summary>Every start, oldest first (resuming a paused voice counts as a start).</summary>
    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>The names of the clips started audibly, oldest first.</summary>
    public IReadOnlyList<string> Heard => _played.Where(p => p.Audible).Select(p => p.Clip.Name).ToList();

    public int VoiceCount => _inner.VoiceCount;

    public void Clear() => _played.Clear();

    public IAudioVoice CreateVoice(AudioClip clip) => new Voice(this, _inner.CreateVoice(clip));

    public void Update(float unscaledDelta)
    {
        _frame++;
        _inner.Update(unscaledDelta);
    }

    public void SetPaused(bool paused) => _inner.SetPaused(paused);

    private void Started(IAudioVoice voice) => _played.Add(new PlayedSound(voice.Clip, voice.Time, voice.Volume, voice.Loop, _frame));

    private sealed class Voice(RecordingAudioBackend owner, IAudioVoice inner) : IAudioVoice
    {
        public AudioClip Clip => inner.Clip;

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

        public void Dispose() => inner.Dispose();
    }
}
