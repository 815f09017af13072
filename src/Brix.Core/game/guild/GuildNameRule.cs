using System.Text.RegularExpressions;

namespace QuillMoor.Game;

/// <summary>
/// What a guild's name and description may be. The create and edit form checks them before it posts, and the backend
/// checks them again, because a client can send anything.
/// </summary>
public static partial class GuildNameRule
{
    public const int MinLength = 3;
    public const int MaxLength = 20;
    public const int DescriptionMaxLength = 300;

    /// <summary>Every run of white space becomes one blank, then the ends are trimmed.</summary>
    public static string Normalize(string? text) => Blanks().Replace(text ?? string.Empty, " ").Trim();

    /// <summary>The first problem of an already normalised name: empty, then characters, then length.</summary>
    public static GuildNameProblem Check(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length == 0)
        {
            return GuildNameProblem.Empty;
        }

        if (!Allowed().IsMatch(name))
        {
            return GuildNameProblem.InvalidCharacters;
        }

        return name.Length is < MinLength or > MaxLength ? GuildNameProblem.InvalidLength : GuildNameProblem.None;
    }

    [GeneratedRegex(@"\s+", RegexOptions.CultureInvariant)]
    private static partial Regex Blanks();

    [GeneratedRegex(@"^[a-zA-Z0-9\s]*$", RegexOptions.CultureInvariant)]
    private static partial Regex Allowed();
}
