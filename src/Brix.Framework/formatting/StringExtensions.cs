namespace Brix.Core.Framework;

/// <summary>Substring cuts between anchors.</summary>
public static class StringExtensions
{
    /// <summary>The text between the first <paramref name="from"/> and the first <paramref name="until"/> after it.</summary>
    public static string Substring(this string str, string from, string until, StringComparison comparison)
    {
        var start = 0;
        if (!string.IsNullOrEmpty(from))
        {
            var at = str.IndexOf(from, comparison);
            if (at < 0)
            {
                throw new ArgumentException("from: Failed to find an instance of the first anchor");
            }

            start = at + from.Length;
        }

        if (string.IsNullOrEmpty(until))
        {
            return str[start..];
        }

        var end = str.IndexOf(until, start, comparison);
        if (end < 0)
        {
            throw new ArgumentException("until: Failed to find an instance of the last anchor");
        }

        return str[start..end];
    }

    /// <summary>The text between the first <paramref name="from"/> and the first <paramref name="to"/> in the whole text.</summary>
    public static string Between(this string str, string from, string to)
    {
        var start = str.IndexOf(from, StringComparison.Ordinal);
        if (start < 0)
        {
            throw new ArgumentException("from: Failed to find an instance of the first anchor: " + from + " in: " + str);
        }

        var end = str.IndexOf(to, StringComparison.Ordinal);
        if (end < 0)
        {
            throw new ArgumentException("until: Failed to find an instance of the last anchor: " + to + " in: " + str);
        }

        start += from.Length;
        return str.Substring(start, end - start);
    }

    /// <summary>Replaces the first occurrence, which must exist.</summary>
    public static string ReplaceFirstOccurrence(this string str, string find, string replace)
    {
        var at = str.IndexOf(find, StringComparison.Ordinal);
        if (at < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(find), "The text to replace does not occur.");
        }

        return string.Concat(str.AsSpan(0, at), replace, str.AsSpan(at + find.Length));
    }
}
