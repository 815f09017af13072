namespace QuillMoor.FightCore;

/// <summary>Process-wide table of an enumeration's member names, made once per enumeration type.</summary>
public static class EnumCache<T>
    where T : struct, Enum
{
    // Filled once and only read after: fights on several threads look names up without a lock.
    private static readonly Dictionary<string, T> Names = MakeNames();

    /// <summary>The member named exactly <paramref name="value"/> (case-sensitive); numbers are not names.</summary>
    public static T ToEnum(string value, string? id)
    {
        if (Names.TryGetValue(value, out var parsed))
        {
            return parsed;
        }

        throw new FormatException($"Failed to parse value: {value} to enum: {typeof(T).Name}! id: {id}");
    }

    /// <summary>As <see cref="ToEnum"/>, false instead of the error.</summary>
    public static bool TryToEnum(string value, out T parsed) => Names.TryGetValue(value, out parsed);

    private static Dictionary<string, T> MakeNames()
    {
        // The untyped calls: their generic forms are compiled at run time even in ahead-of-time builds.
#pragma warning disable CA2263
        var names = Enum.GetNames(typeof(T));
        var values = Enum.GetValues(typeof(T));
#pragma warning restore CA2263
        var table = new Dictionary<string, T>(names.Length, StringComparer.Ordinal);
        for (var i = 0; i < names.Length; i++)
        {
            table.Add(names[i], (T)values.GetValue(i)!);
        }

        return table;
    }
}
