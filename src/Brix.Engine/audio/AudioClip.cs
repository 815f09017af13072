namespace Brix.Engine.Audio;

/// <summary>A sound as data: its file under data/assets and its length (0 when unknown). Streamed clips are music.</summary>
public sealed class AudioClip(string name, string path, float length, bool streamed = false)
{
    public string Name { get; } = name;

    /// <summary>Relative to data/assets (e.g. "sounds/click.wav").</summary>
    public string Path { get; } = path;

    /// <summary>Seconds; 0 when unknown.</summary>
    public float Length { get; } = length;

    /// <summary>Played as a stream (music) rather than loaded whole.</summary>
    public bool Streamed { get; } = streamed;

    public override string ToString() => Name;
}
