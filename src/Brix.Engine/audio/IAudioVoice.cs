namespace Brix.Engine.Audio;

/// <summary>One playing instance of a clip. Several voices of one clip overlap (one-shots).</summary>
public interface IAudioVoice : IDisposable
{
    AudioClip Clip { get; }

    /// <summary>0..1.</summary>
    float Volume { get; set; }

    bool Loop { get; set; }

    /// <summary>Playback position in seconds; setting it seeks.</summary>
    float Time { get; set; }

    /// <summary>Started and neither paused, stopped nor finished.</summary>
    bool IsPlaying { get; }

    void Play();

    void Pause();

    /// <summary>Stops and rewinds to 0.</summary>
    void Stop();
}
