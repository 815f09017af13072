namespace Brix.Engine.Raylib;

/// <summary>
/// Finds the game's data/assets folder and turns asset names into file paths inside it.
/// Names that would lead outside the folder are refused, so a bad data row cannot read arbitrary files.
/// </summary>
public sealed class AssetPaths
{
    public AssetPaths(string root)
    {
        Root = Path.GetFullPath(root);
    }

    /// <summary>The absolute assets folder, without a trailing separator.</summary>
    public string Root { get; }

    /// <summary>
    /// The assets folder next to the program (a build copy) or, while developing, the nearest data/assets
    /// above it or above the working directory.
    /// </summary>
    public static AssetPaths Locate()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "data", "assets");
                if (Directory.Exists(candidate))
                {
                    return new AssetPaths(candidate);
                }
            }
        }
        throw new DirectoryNotFoundException("data/assets was not found next to the program or above it");
    }

    /// <summary>The full path of an asset name such as "fonts/NotoSans-Regular.ttf", or null when it leaves the folder.</summary>
    public string? Resolve(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || Path.IsPathRooted(name) || name.Contains('\0'))
        {
            return null;
        }

        var full = Path.GetFullPath(Path.Combine(Root, name));
        var prefix = Root + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }
}
