using Brix.Engine.Rendering;

namespace Brix.Engine.Text;

/// <summary>A font as data: a name and the font file's path under data/assets; the window backend loads it.</summary>
public sealed class FontAsset(string name, string path)
{
    public string Name { get; } = name;

    /// <summary>Relative to data/assets (e.g. "fonts/NotoSans-Regular.ttf").</summary>
    public string Path { get; } = path;

    /// <summary>The material labels use with this font unless they set their own (outline variants).</summary>
    public Material? DefaultMaterial { get; init; }

    public override string ToString() => Name;
}
