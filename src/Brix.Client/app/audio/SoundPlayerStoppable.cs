/*
 * Each accepted Play adds a new AudioSource component to the owner and records it in a shared
 * list. Stopping only halts a source; Tick later destroys the component and drops the entry, so
 * Tick must be called regularly. While paused, Play and Tick both return early.
 */
using Brix.Engine.Audio;
using Brix.Engine.Core;

namespace Brix.Client.App.Audio;

/// <summary>Stoppable and looping sounds, one source each on its own object; finished sources are removed.</summary>
public sealed class SoundPlayerStoppable(SceneObject owner)
{
    private readonly List<AudioSource> _audioSources = new(8);
    private bool _isPaused;

    public IReadOnlyList<AudioSource> Sources => _audioSources;

    public void Play(AudioClip? clip, bool looped, float time)
    {
        if (_isPaused || clip == null)
        {
            return;
        }

        // Ends an earlier run of this clip, so it restarts instead of overlapping itself; the old
        // source stays listed until Tick.
        Stop(clip);
        var source = owner.AddComponent<AudioSource>();
        source.Loop = looped;
        source.Clip = clip;
        if (time > 0)
        {
            source.Time = time;
        }

        source.Play();
        _audioSources.Add(source);
    }

    public void Stop(AudioClip clip)
    {
        foreach (var source in _audioSources.Where(s => s.Clip == clip))
        {
            source.Stop();
        }
    }

    public void Stop()
    {
        foreach (var source in _audioSources)
        {
            source.Stop();
        }
    }

    public void Pause()
    {
        _isPaused = true;
        Stop();
    }

    /// <summary>
    /// Only lifts the block on Play and Tick: sounds stopped by Pause are not restarted.
    /// </summary>
    public void PlayAfterPause() => _isPaused = false;

    public void Tick()
    {
        if (_isPaused)
        {
            return;
        }

        // Runs backwards because RemoveAt shifts later entries down, which a forward loop would
        // skip.
        for (var i = _audioSources.Count - 1; i >= 0; i--)
        {
            if (!_audioSources[i].IsPlaying)
            {
                _audioSources[i].Destroy();
                _audioSources.RemoveAt(i);
            }
        }
    }
}
