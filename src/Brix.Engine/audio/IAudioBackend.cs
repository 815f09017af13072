namespace Brix.Engine.Audio;

/// <summary>The sound device. The host calls <see cref="Update"/> once per frame with the unscaled delta.</summary>
public interface IAudioBackend
{
    /// <summary>A stopped voice for a clip; dispose it when done.</summary>
    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>Advances streams and finished voices.</summary>
    void Update(float unscaledDelta);

    /// <summary>Silences (true) or restores (false) every voice, e.g. while the window is in the background.</summary>
    void SetPaused(bool paused);
}
