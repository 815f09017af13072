using Brix.Engine.Audio;

namespace Brix.Client.App.Audio;

/// <summary>
/// One-shot sounds on one source; overlapping one-shots, muted while paused, cut by Stop. A few copies of one clip
/// at once are enough to be heard: more would only add up towards clipping.
/// </summary>
public sealed class SoundPlayer(AudioSource source)
{
    public const int MaxCopies = 3;

    private bool _isPaused;

    public bool IsPaused => _isPaused;

    public void Play(AudioClip? clip)
    {
        if (!_isPaused && clip != null && source.OneShotsOf(clip) < MaxCopies)
        {
            source.PlayOneShot(clip);
        }
    }

    public void Pause()
    {
        _isPaused = true;
        source.Mute = true;
    }

    public void PlayAfterPause()
    {
        _isPaused = false;
        source.Mute = false;
    }

    public void Stop() => source.Stop();
}
