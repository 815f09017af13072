/*
 * Converts between the text of definition cells and typed collections, keeping no state between
 * calls. The parsers share one path: null is refused, or becomes an empty collection where a flag
 * allows it, then the text is split, each entry is converted, and one bad entry fails the whole
 * call. Empty entries are dropped unless GetArrayFromCommaString is told to keep them, so "1,,2"
 * yields two numbers and later entries move up. The joins format items through ItemText or append
 * words through JoinTrailing.
 */
using System.Globalization;
using System.Text;

namespace QuillMoor.FightCore;

/// <summary>
/// Splits comma lists of definition cells into arrays, lists and sets, and joins collections back into
/// comma texts. Entries are split at "," and never trimmed; numbers are read in the invariant (en-US) format.
/// </summary>
public static class ParseUtils
{
    /// <summary>
    /// Shared by parsing and formatting, so the machine's regional settings cannot change how a
    /// decimal point is read or written.
    /// </summary>
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// With allowEmpty, "a,,b" gives three entries and an empty text gives one empty entry; without
    /// it they give two and none.
    /// </summary>
    public static string[] GetArrayFromCommaString(string? text, bool allowEmpty)
    {
        if (text == null)
        {
            throw new ArgumentNullException(nameof(text), "ParseUtils GetStringListFromCommaString is null");
        }

        return text.Split(',', allowEmpty ? StringSplitOptions.None : StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>
    /// Splits just as GetArrayFromCommaString does with allowEmpty false.
    /// </summary>
    public static string[] GetStringArrayFromCommaString(string? text)
    {
        if (text == null)
        {
            throw new ArgumentNullException(nameof(text), "ParseUtils GetIntListFromCommaString is null");
        }

        return text.Split(',', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>The words of a comma list, each once, in text order.</summary>
    public static OrderedWordSet GetHashSetFromCommaString(string? text)
    {
        if (text == null)
        {
            throw new ArgumentNullException(nameof(text), "ParseUtils GetHashSetFromCommaString is null");
        }

        var set = new OrderedWordSet();
        foreach (var word in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // A repeated word is ignored, so "b,a,b" gives b, a. Words compare by ordinal, which
            // keeps "A" and "a" apart.
            set.Add(word);
        }

        return set;
    }

    /// <summary>
    /// Returns a list without repeats, in order of first appearance. Errors from ToEnum reach the
    /// caller unwrapped, unlike in the two other enum parsers.
    /// </summary>
    public static List<T> GetEnumHashSetFromCommaString<T>(string? text)
        where T : struct, Enum
    {
        if (text == null)
        {
            throw new ArgumentNullException(nameof(text), "ParseUtils GetHashSetFromCommaString is null");
        }

        var list = new List<T>();
        foreach (var word in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var value = FightUtils.ToEnum<T>(word);
            // Compares converted values rather than words. The scan is linear, which suits short
            // lists.
            if (!list.Contains(value))
            {
                list.Add(value);
            }
        }

        return list;
    }

    /// <summary>
    /// Results keep the order of the non-empty entries, repeats included.
    /// </summary>
    public static int[] GetIntArrayFromCommaString(string? text)
    {
        if (text == null)
        {
            throw new ArgumentNullException(nameof(text), "ParseUtils GetIntListFromCommaString is null");
        }

        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var result = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            // This style allows a leading sign and surrounding spaces, so "1, -2" works although
            // entries are not trimmed; "1.5" or a number beyond the int range fails.
            if (!int.TryParse(parts[i], NumberStyles.Integer, Invariant, out result[i]))
            {
                throw new FormatException("Failed to parse float array, original: " + text);
            }
        }

        return result;
    }

    public static List<int> GetIntListFromCommaString(string? text, bool nullToEmptyList)
    {
        if (text == null)
        {
            // The empty list is a new one per call, so the caller may add to it.
            return nullToEmptyList ? new List<int>() : throw new ArgumentNullException(nameof(text), "ParseUtils GetIntListFromCommaString is null");
        }

        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var result = new List<int>(parts.Length);
        foreach (var part in parts)
        {
            if (!int.TryParse(part, NumberStyles.Integer, Invariant, out var v))
            {
                // Quotes the whole text rather than the bad entry, and the numbers read so far are
                // discarded.
                throw new FormatException("Failed to parse int list, original: " + text);
            }

            result.Add(v);
        }

        return result;
    }

    public static float[] GetFloatArrayFromCommaString(string? text)
    {
        if (text == null)
        {
            throw new ArgumentNullException(nameof(text), "ParseUtils GetFloatListFromCommaString is null");
        }

        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var result = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            // Accepts a decimal point and an exponent but no thousands separators. A number too
            // large for float becomes infinity instead of failing.
            if (!float.TryParse(parts[i], NumberStyles.Float, Invariant, out result[i]))
            {
                throw new FormatException("Failed to parse float array, original: " + text);
            }
        }

        return result;
    }

    /// <summary>
    /// Follows the same steps and number style as the float version, at double precision.
    /// </summary>
    public static double[] GetDoubleArrayFromCommaString(string? text)
    {
        if (text == null)
        {
            throw new ArgumentNullException(nameof(text), "ParseUtils GetFloatListFromCommaString is null");
        }

        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var result = new double[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!double.TryParse(parts[i], NumberStyles.Float, Invariant, out result[i]))
            {
                throw new FormatException("Failed to parse double array, original: " + text);
            }
        }

        return result;
    }

    public static bool[] GetBoolArrayFromCommaString(string? text)
    {
        if (text == null)
        {
            throw new ArgumentNullException(nameof(text), "ParseUtils GetBoolListFromCommaString is null");
        }

        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var result = new bool[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            // Takes "true" and "false" in any letter case, with spaces around them allowed; "1"
            // and "0" are refused.
            if (!bool.TryParse(parts[i], out result[i]))
            {
                throw new FormatException("Failed to parse bool array, original: " + text);
            }
        }

        return result;
    }

    /// <summary>
    /// Keeps repeats and positions, unlike GetEnumHashSetFromCommaString, so an entry's index can
    /// be matched with other lists.
    /// </summary>
    public static T[] GetEnumArrayFromCommaString<T>(string? text, bool nullToEmptyArray)
        where T : struct, Enum
    {
        if (text == null)
        {
            return nullToEmptyArray ? Array.Empty<T>() : throw new ArgumentNullException(nameof(text), "ParseUtils GetEnumListFromCommaString is null for type " + typeof(T).Name);
        }

        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var result = new T[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            try
            {
                result[i] = FightUtils.ToEnum<T>(parts[i]);
            }
            catch (Exception e) when (e is FormatException or ArgumentException)
            {
                // Both kinds of conversion error become one FormatException, so callers need to
                // catch a single type; the first error is kept inside it.
                throw new FormatException("ParseUtils failed to parse: " + e.Message, e);
            }
        }

        return result;
    }

    /// <summary>The list form for row parses; a bad entry fails with "ParseUtils unknown enum value!".</summary>
    public static List<T> GetEnumListFromCommaString<T>(string? text, bool nullToEmptyList)
        where T : struct, Enum
    {
        if (text == null)
        {
            return nullToEmptyList ? new List<T>() : throw new ArgumentNullException(nameof(text), "ParseUtils GetEnumListFromCommaString is null for type " + typeof(T).Name);
        }

        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var result = new List<T>(parts.Length);
        foreach (var part in parts)
        {
            try
            {
                result.Add(FightUtils.ToEnum<T>(part));
            }
            catch (Exception e) when (e is FormatException or ArgumentException)
            {
                // The message is fixed; the detail about the bad entry is found only in the inner
                // exception.
                throw new FormatException("ParseUtils unknown enum value!", e);
            }
        }

        return result;
    }

    /// <summary>
    /// Duration pairs (min, max) of a comma list such as "1000,2000-3000". The result holds twice as many
    /// pairs as entries; the extra pairs stay (0, 0) for skills with more buffs than durations.
    /// </summary>
    public static (int Min, int Max)[] ParseBuffDurations(string? text)
    {
        // Null is refused inside this call, and empty entries are gone before the pairs are
        // counted.
        var parts = GetArrayFromCommaString(text, false);
        // "1000,2000-3000" has two entries and gives four pairs: (1000, 1000), (2000, 3000), (0,
        // 0), (0, 0).
        var result = new (int, int)[parts.Length * 2];
        for (var i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            // A dash at the start is a minus sign, not a range, so "-1" goes to the other branch
            // and gives (-1, -1).
            if (p.Contains('-') && !p.StartsWith('-'))
            {
                var range = p.Split('-');
                result[i] = (int.Parse(range[0], NumberStyles.Integer, Invariant), int.Parse(range[1], NumberStyles.Integer, Invariant));
            }
            else
            {
                // A single number serves as both minimum and maximum. Unlike the TryParse methods
                // above, a bad number throws straight from int.Parse, without the full text.
                var v = int.Parse(p, NumberStyles.Integer, Invariant);
                result[i] = (v, v);
            }
        }

        return result;
    }

    /// <summary>
    /// Puts commas only between items. A null item becomes empty text, so 1, null, 2 gives "1,,2",
    /// which the parsers here read back as two entries.
    /// </summary>
    public static string GetCommaStringFromList<T>(IEnumerable<T> items) => string.Join(",", items.Select(ItemText));

    public static string GetCommaStringFromArray<T>(T[] items) => GetCommaStringFromList(items);

    /// <summary>
    /// Writes "key:value," per pair in the order the map enumerates, so a:1 and b:2 give
    /// "a:1,b:2,"; an empty map gives an empty text.
    /// </summary>
    public static string GetCommaStringFromDictionary<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> map)
    {
        var sb = new StringBuilder();
        foreach (var pair in map)
        {
            sb.Append(ItemText(pair.Key)).Append(':').Append(ItemText(pair.Value)).Append(',');
        }

        return sb.ToString();
    }

    /// <summary>Every word followed by "," (also the last); the key of the enemy matching cache.</summary>
    public static string GetStringFromHashSetString(IEnumerable<string> words) => JoinTrailing(words);

    /// <summary>The same text as <see cref="GetStringFromHashSetString"/>, for messages.</summary>
    public static string GetStringFromHashSet(IEnumerable<string> words) => JoinTrailing(words);

    public static string GetStringFromListOfString(IEnumerable<string> words) => JoinTrailing(words);

    /// <summary>
    /// The words a and b give "a,b,". Order follows the enumeration, so the same words in another
    /// order give a different text, which matters where the text serves as a key.
    /// </summary>
    private static string JoinTrailing(IEnumerable<string> words)
    {
        var sb = new StringBuilder();
        foreach (var w in words)
        {
            sb.Append(w).Append(',');
        }

        return sb.ToString();
    }

    /// <summary>
    /// Numbers and enums take the IFormattable branch, so 1.5 is written with a point under any
    /// regional setting. A bool is not IFormattable and becomes "True" or "False", which
    /// GetBoolArrayFromCommaString can read back.
    /// </summary>
    private static string ItemText<T>(T item) => item switch
    {
        null => string.Empty,
        IFormattable f => f.ToString(null, Invariant),
        _ => item.ToString() ?? string.Empty,
    };
}
