using System.Text.RegularExpressions;

namespace QuillMoor.Game;

/// <summary>The device's checks of a new player name, in their order; the server checks again.</summary>
public static partial class PlayerNameRules
{
    public const int MinLength = 4;
    public const int MaxLength = 16;

    /// <summary>The message code of the first rule the text breaks, or null when it may go to the server.</summary>
    public static string? Check(string? text)
    {
        text ??= "";
        if (ReservedName().IsMatch(text))
        {
            return "PLP015";
        }

        if (!Alphanumeric().IsMatch(text))
        {
            return "PLP016";
        }

        return text.Length is < MinLength or > MaxLength ? "PLP017" : null;
    }

    /// <summary>The message code for the server's answer: null means the server's own message is shown.</summary>
    public static string? ForServerAnswer(bool success, long errorCode) => success ? "PLP018" : errorCode switch
    {
        20901 => "PLP020",
        20902 => "PLP017",
        20903 or 20904 => "PLP016",
        20905 => "PLP019",
        _ => null,
    };

    [GeneratedRegex("^player[0-9]*$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, 200)]
    private static partial Regex ReservedName();

    [GeneratedRegex("^[a-zA-Z0-9]*$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, 200)]
    private static partial Regex Alphanumeric();
}
