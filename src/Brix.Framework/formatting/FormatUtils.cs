
using System.Globalization;

namespace Brix.Core.Framework;
/// <summary>Duration texts and parsing in the invariant culture.</summary>
public static class FormatUtils
{
    /// <summary>"5s", "3m 5s" or "2h 3m" from the duration's hour, minute and second components.</summary>
    public static string FormatTime(TimeSpan duration)
    {
        if (duration.Hours < 1)
        {
            return duration.Minutes < 1
                ? duration.ToString(@"s\s", CultureInfo.InvariantCulture)
                : duration.ToString(@"m\m\ s\s", CultureInfo.InvariantCulture);
        }

        return duration.ToString(@"h\h\ m\m", CultureInfo.InvariantCulture);
    }

    /// <summary>The non-zero components among hours, minutes and seconds ("2h 5s"); empty for zero.</summary>
    public static string FormatTimeValidOnly(TimeSpan duration)
    {
        var parts = new List<string>(3);
        if (duration.Hours != 0)
        {
            parts.Add(duration.ToString(@"h\h", CultureInfo.InvariantCulture));
        }

        if (duration.Minutes != 0)
        {
            parts.Add(duration.ToString(@"m\m", CultureInfo.InvariantCulture));
        }

        if (duration.Seconds != 0)
        {
            parts.Add(duration.ToString(@"s\s", CultureInfo.InvariantCulture));
        }

        return string.Join(" ", parts);
    }

    public static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool TryParseDateTime(string text, out DateTime value) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
}
