namespace QuillMoor.Game;

/// <summary>Strict text-to-enumeration conversion: only an exact member name passes (no numbers, padding or case changes).</summary>
internal static class EnumText
{
    public static T Parse<T>(string? text, string source)
        where T : struct, Enum
    {
        if (TryParse(text, out T value))
        {
            return value;
        }

        throw new FormatException($"Unknown {typeof(T).Name} value \"{text}\" in {source}");
    }

    public static bool TryParse<T>(string? text, out T value)
        where T : struct, Enum
    {
        value = default;
        if (string.IsNullOrEmpty(text) || !Enum.IsDefined(typeof(T), text))
        {
            return false;
        }

        // The untyped parse: the generic one over an enumeration is compiled at run time even in a ReadyToRun build.
#pragma warning disable CA2263
        value = (T)Enum.Parse(typeof(T), text);
#pragma warning restore CA2263
        return true;
    }
}
