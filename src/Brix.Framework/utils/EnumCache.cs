namespace QuillMoor.FightCore;

/// <summary>Process-wide cache of text-to-enumeration conversions, one lock per enumeration type.</summary>
public static class EnumCache<T>
    where T : struct, Enum
{
    private static readonly object Lock = new();
    private static readonly Dictionary<string, T> Cache = new(StringComparer.Ordinal);

    /// <summary>The member named exactly <paramref name="value"/> (case-sensitive); numbers are not names.</summary>
    public static T ToEnum(string value, string? id)
    {
        lock (Lock)
        {
            if (Cache.TryGetValue(value, out var cached))
            {
                return cached;
            }

            // Only member names count: Enum.TryParse would also take digits and different case.
            if (!Enum.IsDefined(typeof(T), value))
            {
                throw new FormatException($"Failed to parse value: {value} to enum: {typeof(T).Name}! id: {id}");
            }

            var result = Enum.Parse<T>(value, ignoreCase: false);
            Cache.Add(value, result);
            return result;
        }
    }
}
