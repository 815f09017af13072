using System.Text.RegularExpressions;

namespace QuillMoor.BrixApplication;

/// <summary>
/// The rule for a definitions version that becomes part of a file name or an address: letters, digits,
/// '.', '_' and '-' only, so that no text from outside can reach another folder or change a query.
/// </summary>
public static partial class DefinitionsVersion
{
    public static bool IsSafe(string? version) => version != null && SafePattern().IsMatch(version);

    [GeneratedRegex("^[A-Za-z0-9._-]+$", RegexOptions.CultureInvariant)]
    private static partial Regex SafePattern();
}
