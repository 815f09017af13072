
/*
 * Builds the source text in memory from the identifiers, in the order given, and Write saves it,
 * replacing an existing file.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Brix.Core.Framework;
/// <summary>Developer tool: writes a source file with one string constant per identifier (PopupName → POPUP_NAME = "PopupName").</summary>
public static partial class ConstCollectionGenerator
{
    /// <summary>
    /// Each capital after the first character starts a new word, so a run of capitals is split too:
    /// UIRoot becomes U_I_ROOT.
    /// </summary>
    public static string ConstantName(string identifier) => CapitalBoundary().Replace(identifier, "_").ToUpperInvariant();

    public static string Generate(string collectionName, IEnumerable<string> identifiers)
    {
        var text = new StringBuilder();
        text.Append("// Generated file.\n");
        text.Append("public static class ").Append(collectionName).Append("\n{\n");
        foreach (var id in identifiers)
        {
            text.Append("    public const string ").Append(ConstantName(id)).Append(" = \"").Append(id).Append("\";\n");
        }

        text.Append("}\n");
        return text.ToString();
    }

    public static void Write(string path, string collectionName, IEnumerable<string> identifiers) =>
        File.WriteAllText(path, Generate(collectionName, identifiers));

    /// <summary>
    /// Matches the empty position before a capital, except at the start, so Replace inserts
    /// underscores without consuming letters.
    /// </summary>
    [GeneratedRegex("(?!^)(?=[A-Z])")]
    private static partial Regex CapitalBoundary();
}
