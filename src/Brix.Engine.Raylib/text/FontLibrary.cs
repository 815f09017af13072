using Brix.Engine.Raylib.Graphics;

namespace Brix.Engine.Raylib.Text;

/// <summary>
/// The game's fonts by name ("Comfortaa-Bold" is data/assets/fonts/Comfortaa-Bold.ttf). A font that is missing
/// or broken costs its looks, not the game: the default face stands in and the log says so once.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string DefaultFont = "NotoSans-Regular";
    private readonly AssetPaths _assets;
    private readonly Dictionary<string, FontFace> _faces = new(StringComparer.Ordinal);

    public FontLibrary(AssetPaths assets, AtlasPages atlas)
    {
        _assets = assets;
        Atlas = atlas;
    }

    public AtlasPages Atlas { get; }

    /// <summary>The face for a font name; null or empty gives the default face.</summary>
    public FontFace Face(string? name)
    {
        name = string.IsNullOrWhiteSpace(name) ? DefaultFont : name;
        if (_faces.TryGetValue(name, out var face))
            return face;
        face = TryLoad(name);
        if (face == null)
        {
            if (name == DefaultFont)
                throw new FileNotFoundException($"the default font fonts/{DefaultFont}.ttf is missing or broken");
            BackendLog.WarnOnce($"font {name} is missing or broken; drawing it with {DefaultFont}");
            face = Face(DefaultFont);
        }
        _faces[name] = face;
        return face;
    }

    private FontFace? TryLoad(string name)
    {
        var path = _assets.Resolve($"fonts/{name}.ttf");
        if (path == null || !File.Exists(path))
            return null;
        try
        {
            return FontFace.Load(name, path, Atlas);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var face in _faces.Values.Distinct())
            face.Dispose();
        _faces.Clear();
    }
}
