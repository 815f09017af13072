using Brix.Engine.Raylib.Graphics;

namespace Brix.Engine.Raylib.Text;

/// <summary>
/// The game's fonts by asset path ("fonts/Comfortaa-Bold.ttf"), each loaded once. Bold text uses the family's
/// "-Bold" file when there is one. A font that is missing or broken costs its looks, not the game: the default
/// face stands in and the log says so once.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string DefaultFont = "fonts/NotoSans-Regular.ttf";
    private readonly AssetPaths _assets;
    private readonly Dictionary<string, FontFace> _faces = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FontFace> _bold = new(StringComparer.Ordinal);

    public FontLibrary(AssetPaths assets, AtlasPages atlas)
    {
        _assets = assets;
        Atlas = atlas;
    }

    public AtlasPages Atlas { get; }

    /// <summary>The face for a font path; null or empty gives the default face.</summary>
    public FontFace Face(string? path, bool bold = false)
    {
        path = string.IsNullOrWhiteSpace(path) ? DefaultFont : path;
        if (bold)
        {
            return BoldFace(path);
        }

        if (_faces.TryGetValue(path, out var face))
        {
            return face;
        }

        face = TryLoad(path);
        if (face == null)
        {
            if (path == DefaultFont)
            {
                throw new FileNotFoundException($"the default font {DefaultFont} is missing or broken");
            }

            BackendLog.WarnOnce($"font {path} is missing or broken; drawing it with {DefaultFont}");
            face = Face(DefaultFont);
        }
        _faces[path] = face;
        return face;
    }

    /// <summary>The bold file of a family: "X-Regular.ttf" or "X.ttf" becomes "X-Bold.ttf".</summary>
    public static string BoldPath(string path)
    {
        var dot = path.LastIndexOf('.');
        var stem = dot > 0 ? path[..dot] : path;
        var ext = dot > 0 ? path[dot..] : ".ttf";
        if (stem.EndsWith("-Bold", StringComparison.Ordinal))
        {
            return path;
        }

        if (stem.EndsWith("-Regular", StringComparison.Ordinal))
        {
            stem = stem[..^"-Regular".Length];
        }

        return stem + "-Bold" + ext;
    }

    private FontFace BoldFace(string path)
    {
        if (_bold.TryGetValue(path, out var face))
        {
            return face;
        }

        var boldPath = BoldPath(path);
        var file = _assets.Resolve(boldPath);
        face = file != null && File.Exists(file) ? Face(boldPath) : Face(path);
        _bold[path] = face;
        return face;
    }

    private FontFace? TryLoad(string path)
    {
        var file = _assets.Resolve(path);
        if (file == null || !File.Exists(file))
        {
            return null;
        }

        try
        {
            return FontFace.Load(path, file, Atlas);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var face in _faces.Values.Distinct())
        {
            face.Dispose();
        }

        _faces.Clear();
        _bold.Clear();
    }
}
