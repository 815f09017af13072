using Brix.Engine.Audio;
using RL = Raylib_cs.Raylib;

namespace Brix.Engine.Raylib.Audio;

/// <summary>
/// The engine's sound device over raylib. Opening fails softly: with no sound card <see cref="TryOpen"/> returns
/// null, logs that once, and the caller plays through the engine's silent backend instead.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly SoundBank _bank;
    private readonly List<RaylibVoice> _voices = new();
    private bool _disposed;

    private RaylibAudioBackend(AssetPaths assets)
    {
        _bank = new SoundBank(assets);
    }

    /// <summary>Voices created and not yet disposed.</summary>
    public int VoiceCount => _voices.Count;

    internal bool Paused { get; private set; }

    /// <summary>Opens the default sound device; null (and one log line) when there is none.</summary>
    public static RaylibAudioBackend? TryOpen(AssetPaths assets)
    {
        AlsaQuiet.Install();
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
        {
            BackendLog.WarnOnce("no audio device could be opened; the game runs silent");
            return null;
        }
        return new RaylibAudioBackend(assets);
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var voice = new RaylibVoice(this, clip, _bank.Get(clip.Path, clip.Streamed));
        _voices.Add(voice);
        return voice;
    }

    public void Update(float unscaledDelta)
    {
        // Backwards: a voice may finish and be disposed by its owner's callback.
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (i < _voices.Count)
            {
                _voices[i].Update(unscaledDelta, Paused);
            }
        }
    }

    public void SetPaused(bool paused)
    {
        if (Paused == paused)
        {
            return;
        }

        Paused = paused;
        foreach (var v in _voices)
        {
            v.Suspend(paused);
        }
    }

    internal void Forget(RaylibVoice voice) => _voices.Remove(voice);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        foreach (var v in _voices.ToArray())
        {
            v.Dispose();
        }

        _bank.Dispose();
        RL.CloseAudioDevice();
    }
}
