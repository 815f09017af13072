
/*
 * Derives JSON property names from member names. The serializer calls ConvertName, which goes
 * through ResolvePropertyName to ChangeToUnderScoreCase for underscore case and to ChangeCase
 * otherwise. ToCamelCase is a separate static conversion that depends on neither Case nor
 * PreserveUnderscores.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Brix.Core.Framework;
/// <summary>A property-name policy for the lenient JSON writer: camel, Pascal or underscore case.</summary>
public sealed class CustomPropertyNamesContractResolver : JsonNamingPolicy
{
    public static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    public CustomPropertyNamesContractResolver(IdentifierCase identifierCase)
    {
        Case = identifierCase;
    }

    public IdentifierCase Case { get; set; }

    /// <summary>
    /// When false, an underscore is still written but no longer capitalises the next letter: in
    /// camel case max_stage stays max_stage.
    /// </summary>
    public bool PreserveUnderscores { get; set; } = true;

    public override string ConvertName(string name) => ResolvePropertyName(name);

    public string ResolvePropertyName(string propertyName) =>
        Case == IdentifierCase.Underscore ? ChangeToUnderScoreCase(propertyName) : ChangeCase(propertyName);

    /// <summary>MaxStage → max_stage, MaxHP → max_h_p, Seed2 → seed_2, ABCName → abcname.</summary>
    public static string ChangeToUnderScoreCase(string s)
    {
        var text = new StringBuilder(s.Length + 4);
        // Stays true once set, so capitals before the first lower-case letter run together, while
        // each later character that is not lower case gets its own underscore: Seed22 gives
        // seed_2_2.
        var seenLower = false;
        foreach (var c in s)
        {
            if (char.IsLower(c))
            {
                text.Append(c);
                seenLower = true;
                continue;
            }

            if (seenLower)
            {
                text.Append('_');
            }

            text.Append(char.ToLower(c, Culture));
        }

        return text.ToString();
    }

    /// <summary>MaxStage → maxStage (camel) or MaxStage (Pascal); max_stage → max_Stage (camel).</summary>
    public string ChangeCase(string s)
    {
        var text = new StringBuilder(s.Length);
        var capitaliseNext = Case == IdentifierCase.Pascal;
        var previousLower = false;
        foreach (var c in s)
        {
            if (c == '_' && PreserveUnderscores)
            {
                text.Append(c);
                capitaliseNext = true;
                continue;
            }

            if (capitaliseNext)
            {
                text.Append(char.ToUpper(c, Culture));
            }
            else if (previousLower)
            {
                text.Append(c);
            }
            else
            {
                text.Append(char.ToLower(c, Culture));
            }

            // Tests the source character, not the one written. In MaxHP the H follows a lower-case
            // x and is kept, but P follows H and is lowered, giving maxHp in camel case.
            previousLower = char.IsLower(c);
            capitaliseNext = false;
        }

        return text.ToString();
    }

    /// <summary>URLValue → urlValue, ID → id; text not starting with a capital is unchanged.</summary>
    public static string ToCamelCase(string s)
    {
        if (string.IsNullOrEmpty(s) || !char.IsUpper(s[0]))
        {
            return s;
        }

        var chars = s.ToCharArray();
        for (var i = 0; i < chars.Length && char.IsUpper(chars[i]); i++)
        {
            var nextIsLower = i + 1 < chars.Length && char.IsLower(chars[i + 1]);
            // A capital followed by a lower-case letter starts the next word, so URLValue stops at
            // V. The first letter is exempt, otherwise Value would stay unchanged.
            if (i > 0 && nextIsLower)
            {
                break;
            }

            chars[i] = char.ToLower(chars[i], Culture);
        }

        return new string(chars);
    }
}
