using System.Globalization;

namespace QuillMoor.BrixApplication;

/// <summary>Base of every database row; offers the parsers of ";"-separated list cells.</summary>
public abstract class SQLiteTable
{
    /// <summary>The pieces of a ";"-list; an empty or missing text gives an empty array.</summary>
    public static string[] ParseStrings(string? source)
    {
        if (string.IsNullOrEmpty(source))
        {
            return [];
        }

        return source.Contains(';') ? source.Split(';') : [source];
    }

    /// <summary>The integers of a ";"-list; an empty text or an empty first piece gives an empty array.</summary>
    public static int[] ParseInts(string? source)
    {
        if (string.IsNullOrEmpty(source))
        {
            return [];
        }

        var pieces = source.Split(';');
        if (pieces.Length == 0 || pieces[0].Length == 0)
        {
            return [];
        }

        var result = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out result[i]))
            {
                throw new FormatException(string.Format(CultureInfo.InvariantCulture,
                    "Parsing IDs failed. Source: [{0}]. Trying to parse {1}. element [{2}] failed. Length: {3}",
                    source, i, pieces[i], pieces.Length));
            }
        }
        return result;
    }
}
