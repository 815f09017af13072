
/*
 * Rewrites names by dropping a separator and capitalising the character after it. The constructor
 * builds the pattern once, Change applies it through EvaluatorHandler, and Pascal case then raises
 * the first letter as well.
 */
using System.Text.RegularExpressions;

namespace Brix.Core.Framework;
/// <summary>Converts separated names to camel or Pascal case (my_name_x → myNameX).</summary>
public sealed class Capitalization
{
    private readonly CaseType _caseType;
    private readonly char _separator;
    private readonly Regex _pattern;

    public Capitalization(CaseType caseType, char separator)
    {
        _caseType = caseType;
        _separator = separator;
        // Escaping makes a separator such as '.' or '|' match literally.
        _pattern = new Regex(Regex.Escape(separator.ToString()) + @"\w", RegexOptions.CultureInvariant);
    }

    public string Change(string name)
    {
        return _caseType switch
        {
            CaseType.Camel => _pattern.Replace(name, EvaluatorHandler),
            CaseType.Pascal => UpperFirst(_pattern.Replace(name, EvaluatorHandler)),
            _ => name,
        };
    }

    public string EvaluatorHandler(Match match)
    {
        var text = match.Value.Replace(_separator.ToString(), string.Empty, StringComparison.Ordinal);
        // With '_' the pattern's \w also matches a second separator, so "a__b" leaves an empty
        // text here and becomes "ab".
        return text.Length == 0 ? text : char.ToUpperInvariant(text[0]).ToString();
    }

    private static string UpperFirst(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];
}
