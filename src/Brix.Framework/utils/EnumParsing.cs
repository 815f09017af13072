namespace QuillMoor.FightCore;

/// <summary>Guarded text-to-enumeration parsing shared by the framework's extensions and the fight.</summary>
public static class EnumParsing
{
    /// <summary>The enumeration member named <paramref name="value"/>; null, empty and padded texts are errors naming <paramref name="id"/>.</summary>
    public static T ToEnum<T>(string? value, string? id = null)
        where T : struct, Enum
    {
        if (value == null)
        {
            throw new ArgumentNullException(nameof(value), "ToEnum doesn't support null value! id: " + id);
        }

        if (value.Length == 0)
        {
            throw new FormatException("ToEnum doesn't support empty string as value! id: " + id);
        }

        if (StartsOrEndsWithWhitespace(value))
        {
            throw new FormatException("ToEnum doesn't support whitespace around the value: \"" + value + "\"! id: " + id);
        }

        return EnumCache<T>.ToEnum(value, id);
    }

    /// <summary>True for an empty text and for a text whose first or last character is white space.</summary>
    public static bool StartsOrEndsWithWhitespace(string s) =>
        s.Length == 0 || char.IsWhiteSpace(s[0]) || char.IsWhiteSpace(s[^1]);
}
