using System.Text.RegularExpressions;

namespace Brix.Server.Definitions;

/// <summary>Turns a version named by a request into its folder, refusing anything that could leave the root.</summary>
public static partial class DefinitionsVersionPath
{
    /// <summary>The version's folder inside the root; <see cref="InvalidDataException"/> for a bad name.</summary>
    public static string Resolve(string root, string? version)
    {
        if (version == null || !VersionName().IsMatch(version))
        {
            throw new InvalidDataException("DefinitionsVersion must match [A-Za-z0-9._-]+");
        }

        var fullRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root)) + Path.DirectorySeparatorChar;
        var folder = Path.GetFullPath(Path.Combine(fullRoot, version));
        if (!folder.StartsWith(fullRoot, StringComparison.Ordinal) || folder.Length == fullRoot.Length)
        {
            throw new InvalidDataException("DefinitionsVersion does not name a folder inside the definitions root");
        }

        return folder;
    }

    [GeneratedRegex("^[A-Za-z0-9._-]+$")]
    private static partial Regex VersionName();
}
