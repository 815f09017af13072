using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brix.Engine.Raylib.Audio;

/// <summary>Decoded clips by asset path, each read once; spare sound aliases are kept for the next one-shot.</summary>
internal sealed class SoundBank : IDisposable
{
    private readonly AssetPaths _assets;
    private readonly Dictionary<string, Entry?> _entries = new(StringComparer.Ordinal);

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

    public void Dispose()
    {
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
