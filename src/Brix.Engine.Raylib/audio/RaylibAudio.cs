using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Brix.Engine.Raylib.Audio;

/// <summary>
/// Sound through raylib's audio device. Clips decode once; every one-shot plays on its own sound alias, so
/// the same clip overlaps itself. Looping, seeking and long clips stream. Voices are numbered; 0 is "none".
/// </summary>
public sealed class RaylibAudio : IDisposable
{
    /// <summary>Clips longer than this stream instead of decoding whole.</summary>
    public const float StreamAbove = 12f;

    private readonly AssetPaths _assets;
    private readonly Dictionary<string, Clip?> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _ended = new();
    private int _nextVoice = 1;
    private bool _disposed;

    private RaylibAudio(AssetPaths assets)
    {
        _assets = assets;
    }

    public int PlayingVoices => _voices.Count;

    /// <summary>Opens the default sound device; null (and one log line) when there is none.</summary>
    public static RaylibAudio? TryOpen(AssetPaths assets)
    {
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
        {
            BackendLog.WarnOnce("no audio device could be opened; the game runs silent");
            return null;
        }
        return new RaylibAudio(assets);
    }

    /// <summary>The length of a clip in seconds; 0 when it cannot be read.</summary>
    public float Length(string clip) => ClipOf(clip)?.Length ?? 0;

    /// <summary>Starts a clip. Returns the voice, or 0 when the clip is missing or unreadable.</summary>
    public int Play(string clip, float volume, bool loop = false, float start = 0)
    {
        var c = ClipOf(clip);
        if (c == null)
            return 0;
        Voice voice;
        if (!loop && start <= 0 && c.Sound is { } sound)
        {
            var alias = c.SpareAliases.Count > 0 ? c.SpareAliases.Pop() : RL.LoadSoundAlias(sound);
            voice = new Voice(c, alias, null);
            RL.SetSoundVolume(alias, volume);
            RL.PlaySound(alias);
        }
        else
        {
            var music = RL.LoadMusicStream(c.Path);
            if (!RL.IsMusicValid(music))
                return 0;
            music.Looping = loop;
            voice = new Voice(c, null, music);
            RL.SetMusicVolume(music, volume);
            RL.PlayMusicStream(music);
            if (start > 0)
                RL.SeekMusicStream(music, Math.Min(start, Math.Max(0, c.Length - 0.01f)));
            RL.UpdateMusicStream(music);
        }
        var id = _nextVoice++;
        _voices[id] = voice;
        return id;
    }

    /// <summary>True while the voice sounds: not paused, not finished, not stopped.</summary>
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && !v.Paused && v.Playing;

    /// <summary>True until the voice finished or was stopped (a paused voice is still alive).</summary>
    public bool IsAlive(int voice) => _voices.ContainsKey(voice);

    /// <summary>Seconds into the clip; streamed voices only know it exactly.</summary>
    public float Position(int voice) =>
        _voices.TryGetValue(voice, out var v) && v.Music is { } m ? RL.GetMusicTimePlayed(m) : 0;

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v))
            return;
        if (v.Sound is { } s)
            RL.SetSoundVolume(s, volume);
        if (v.Music is { } m)
            RL.SetMusicVolume(m, volume);
    }

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused)
            return;
        v.Paused = true;
        if (v.Sound is { } s)
            RL.PauseSound(s);
        if (v.Music is { } m)
            RL.PauseMusicStream(m);
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Paused)
            return;
        v.Paused = false;
        if (v.Sound is { } s)
            RL.ResumeSound(s);
        if (v.Music is { } m)
            RL.ResumeMusicStream(m);
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v))
            Release(v);
    }

    /// <summary>Once a frame: refills streams and frees voices that finished.</summary>
    public void Update()
    {
        _ended.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.Music is { } m && !v.Paused)
                RL.UpdateMusicStream(m);
            if (!v.Paused && !v.Playing)
                _ended.Add(id);
        }
        foreach (var id in _ended)
            Stop(id);
    }

    private Clip? ClipOf(string name)
    {
        if (_clips.TryGetValue(name, out var clip))
            return clip;
        clip = null;
        var path = _assets.Resolve(name);
        if (path == null || !File.Exists(path))
            BackendLog.WarnOnce($"sound {name} is missing or outside data/assets");
        else
        {
            var wave = RL.LoadWave(path);
            if (!RL.IsWaveValid(wave))
                BackendLog.WarnOnce($"sound {name} could not be read");
            else
            {
                var length = wave.SampleRate > 0 ? (float)wave.SampleCount / wave.SampleRate : 0;
                Sound? sound = length <= StreamAbove ? RL.LoadSoundFromWave(wave) : null;
                clip = new Clip(path, length, sound);
            }
            RL.UnloadWave(wave);
        }
        _clips[name] = clip;
        return clip;
    }

    private static void Release(Voice v)
    {
        if (v.Sound is { } s)
        {
            RL.StopSound(s);
            v.Clip.SpareAliases.Push(s);
        }
        if (v.Music is { } m)
        {
            RL.StopMusicStream(m);
            RL.UnloadMusicStream(m);
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        foreach (var v in _voices.Values)
            Release(v);
        _voices.Clear();
        foreach (var c in _clips.Values)
        {
            if (c == null)
                continue;
            while (c.SpareAliases.Count > 0)
                RL.UnloadSoundAlias(c.SpareAliases.Pop());
            if (c.Sound is { } s)
                RL.UnloadSound(s);
        }
        _clips.Clear();
        RL.CloseAudioDevice();
    }

    private sealed class Clip(string path, float length, Sound? sound)
    {
        public string Path { get; } = path;
        public float Length { get; } = length;
        public Sound? Sound { get; } = sound;
        public Stack<Sound> SpareAliases { get; } = new();
    }

    private sealed class Voice(Clip clip, Sound? sound, Music? music)
    {
        public Clip Clip { get; } = clip;
        public Sound? Sound { get; } = sound;
        public Music? Music { get; } = music;
        public bool Paused { get; set; }
        public bool Playing => Sound is { } s ? RL.IsSoundPlaying(s) : Music is { } m && RL.IsMusicStreamPlaying(m);
    }
}
