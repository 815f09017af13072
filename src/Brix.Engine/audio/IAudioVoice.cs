namespace Brix.Engine.Audio;

/// <summary>One playing instance of a clip. Several voices of one clip overlap (one-shots).</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>The clip now playing: the queued one once the voice has gone on with it.</summary>
    AudioClip Clip { get; }

    /// <summary>The clip queued to follow; null when none is, or once the voice has gone on with it.</summary>
    AudioClip? Queued { get; }

    /// <summary>0..1.</summary>
    float Volume { get; set; }

    bool Loop { get; set; }

    /// <summary>Playback position in seconds; setting it seeks.</summary>
    float Time { get; set; }

    /// <summary>Started and neither paused, stopped nor finished.</summary>
    bool IsPlaying { get; }

    void Play();

    void Pause();

    /// <summary>Stops and rewinds to 0; the queue is emptied.</summary>
    void Stop();

    /// <summary>
    /// When the clip ends (a voice that does not loop), the voice goes on with <paramref name="clip"/> from its start with
    /// no gap between the two; null empties the queue. A later call replaces the queued clip.
    /// </summary>
    void QueueNext(AudioClip? clip);
}
