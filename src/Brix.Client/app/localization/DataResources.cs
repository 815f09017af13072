namespace Brix.Client.App.Localization;

/// <summary>
/// The built-in resources by path ("Configs/Preset", "Presets/Offline", "Localization/EN/game"), read from the
/// data folder: each path prefix maps to a folder and a file extension. Paths that would leave the folder are refused.
/// </summary>
public sealed class DataResources
{
    private static readonly (string Prefix, string Folder, string Extension)[] Map =
    [
        ("Configs/Preset", "presets/Preset", ".txt"),
        ("Configs/Localization", "localization/config", ".json"),
        ("Presets/", "presets/", ".json"),
        ("Fonts/Localization/", "localization/", ".font.json"),
        ("Localization/", "localization/", ".json"),
    ];

    public DataResources(string dataRoot)
    {
        Root = Path.GetFullPath(dataRoot);
    }

    /// <summary>The data folder (holding presets/, localization/, assets/, definitions/).</summary>
    public string Root { get; }

    /// <summary>The repository's data folder found above the program or the working directory.</summary>
    public static DataResources Locate()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "data");
                if (Directory.Exists(Path.Combine(candidate, "presets")) && Directory.Exists(Path.Combine(candidate, "localization")))
                {
                    return new DataResources(candidate);
                }
            }
        }

        throw new DirectoryNotFoundException("data/presets and data/localization were not found next to the program or above it");
    }

    /// <summary>The file behind a resource path, or null when the path is unknown or unsafe.</summary>
    public string? FileOf(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Contains("..", StringComparison.Ordinal) || path.Contains('\\') || path.Contains('\0'))
        {
            return null;
        }

        foreach (var (prefix, folder, extension) in Map)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal))
            {
                var rest = path[prefix.Length..];
                var full = Path.GetFullPath(Path.Combine(Root, folder + rest + extension));
                return full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
            }
        }

        return null;
    }

    /// <summary>The text of a resource; null when there is none.</summary>
    public string? LoadText(string path)
    {
        var file = FileOf(path);
        return file != null && File.Exists(file) ? File.ReadAllText(file) : null;
    }
}
