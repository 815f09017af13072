/*
 * Cuts comma lists into strings or integers and reports bad input as InvalidDataException.
 * SplitOrEmpty and Ints both rely on Split with empty entries dropped.
 */
using System.Globalization;

namespace QuillMoor.Game;

/// <summary>Splits the ","-list cells of the start and test rows: no entry is trimmed.</summary>
internal static class CommaCells
{
    public static string[] Split(string? text, bool allowEmpty, string column)
    {
        if (text == null)
            throw new InvalidDataException("the list column " + column + " is null");
        // "a,,b" gives three entries with allowEmpty and two without; empty text gives one empty
        // entry or none.
        return text.Split(',', allowEmpty ? StringSplitOptions.None : StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>
    /// Null counts as an empty list here, whereas Split throws on it.
    /// </summary>
    public static string[] SplitOrEmpty(string? text, string column)
        => string.IsNullOrEmpty(text) ? [] : Split(text, false, column);

    public static int[] Ints(string? text, string column)
    {
        var pieces = Split(text, false, column);
        var result = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            // One bad entry fails the whole list: "1, 2" parses because outer blanks are accepted,
            // but "1.5" or a number beyond int throws.
            if (!int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out result[i]))
                throw new InvalidDataException("Failed to parse int list, original: " + text);
        }
        return result;
    }
}
