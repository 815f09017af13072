using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brix.Engine.Raylib.Audio;

/// <summary>Decoded clips by asset path, each read once; spare sound aliases are kept for the next one-shot.</summary>
internal sealed unsafe class SoundBank : IDisposable
{
    private readonly AssetPaths _assets;
    private readonly Dictionary<string, Entry?> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<(string File, int Rate, int Channels), PcmClip?> _pcm = new();

    public SoundBank(AssetPaths assets)
    {
        _assets = assets;
    }

    /// <summary>The decoded clip, or null (one warning) when the file is missing, unreadable or outside data/assets.</summary>
    public Entry? Get(string path, bool streamed)
    {
        if (_entries.TryGetValue(path, out var entry))
        {
            return entry;
        }

        entry = null;
        var file = _assets.Resolve(path);
        if (file == null || !File.Exists(file))
        {
            BackendLog.WarnOnce($"sound {path} is missing or outside data/assets");
        }
        else
        {
            var wave = RL.LoadWave(file);
            if (!RL.IsWaveValid(wave))
            {
                BackendLog.WarnOnce($"sound {path} could not be read");
            }
            else
            {
                var length = wave.SampleRate > 0 ? (float)wave.SampleCount / wave.SampleRate : 0;
                Sound? sound = streamed ? null : RL.LoadSoundFromWave(wave);
                entry = new Entry(file, length, sound);
            }
            RL.UnloadWave(wave);
        }
        _entries[path] = entry;
        return entry;
    }

    /// <summary>
    /// The entry's samples decoded whole as floats, at <paramref name="rate"/> and <paramref name="channels"/> (the file's
    /// own when 0), each format read once; null when the file cannot be read.
    /// </summary>
    public PcmClip? Pcm(Entry entry, int rate = 0, int channels = 0)
    {
        var key = (entry.File, rate, channels);
        if (_pcm.TryGetValue(key, out var pcm))
        {
            return pcm;
        }

        pcm = null;
        var wave = RL.LoadWave(entry.File);
        if (RL.IsWaveValid(wave))
        {
            RL.WaveFormat(&wave, rate > 0 ? rate : (int)wave.SampleRate, 32, channels > 0 ? channels : (int)wave.Channels);
            var samples = new float[wave.SampleCount * wave.Channels];
            var data = RL.LoadWaveSamples(wave);
            new ReadOnlySpan<float>(data, samples.Length).CopyTo(samples);
            RL.UnloadWaveSamples(data);
            pcm = new PcmClip(samples, (int)wave.SampleRate, (int)wave.Channels);
        }

        RL.UnloadWave(wave);
        _pcm[key] = pcm;
        return pcm;
    }

    public void Dispose()
    {
        _pcm.Clear();
        foreach (var e in _entries.Values)
        {
            if (e == null)
            {
                continue;
            }

            while (e.SpareAliases.Count > 0)
            {
                RL.UnloadSoundAlias(e.SpareAliases.Pop());
            }

            if (e.Sound is { } s)
            {
                RL.UnloadSound(s);
            }
        }
        _entries.Clear();
    }

    internal sealed class Entry(string file, float length, Sound? sound)
    {
        public string File { get; } = file;

        public float Length { get; } = length;

        /// <summary>The whole decoded clip; null for streamed clips.</summary>
        public Sound? Sound { get; } = sound;

        public Stack<Sound> SpareAliases { get; } = new();
    }
}
