using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brix.Engine.Audio;
using RL = Raylib_cs.Raylib;

namespace Brix.Engine.Raylib.Audio;

/// <summary>
/// The engine's sound device over raylib. Opening fails softly: with no sound card <see cref="TryOpen"/> returns
/// null, logs that once, and the caller plays through the engine's silent backend instead. The mix leaves headroom:
/// every voice is scaled by the master level, and a limiter on the device's mix keeps the sum under full scale.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>The whole mix's level: music at full volume with a sound on top stays below full scale.</summary>
    public const float MasterLevel = 0.6f;

    /// <summary>The highest sample magnitude the limiter lets out (about -1 dB below full scale).</summary>
    public const float Ceiling = 0.89f;

    // The device's mix callback runs on the audio thread; one device per process, so one limiter.
    private static readonly PeakLimiter Limiter = new(Ceiling, 0.25f, 48000);
    private const int DeviceChannels = 2;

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

    internal SoundBank Bank => _bank;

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

        RL.SetMasterVolume(MasterLevel);
        RL.AttachAudioMixedProcessor(&LimitMix);
        return new RaylibAudioBackend(assets);
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var voice = new RaylibVoice(this, clip);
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

    // The mix arrives as interleaved 32-bit floats on the device's channels (raylib opens it stereo).
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void LimitMix(void* buffer, uint frames) => Limiter.Process(new Span<float>(buffer, (int)frames * DeviceChannels), DeviceChannels);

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
        RL.DetachAudioMixedProcessor(&LimitMix);
        RL.CloseAudioDevice();
    }
}
