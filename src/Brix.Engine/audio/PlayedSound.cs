namespace Brix.Engine.Audio;

/// <summary>One start of a voice seen by <see cref="RecordingAudioBackend"/>: what, from where, how loud, on which frame.</summary>
public readonly record struct PlayedSound(AudioClip Clip, float From, float Volume, bool Loop, int Frame)
{
    /// <summary>Loud enough to hear: a voice started at volume 0 (a faded-out playlist, a muted source) is not.</summary>
    public bool Audible => Volume > 0;
}
