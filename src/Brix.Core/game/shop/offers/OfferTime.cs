using System.Globalization;

namespace QuillMoor.Game;

/// <summary>Date texts of the offer rows and timed packs, read as UTC; a text that does not parse is the earliest date.</summary>
public static class OfferTime
{
    public static DateTime Parse(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var read)
            ? DateTime.SpecifyKind(read, DateTimeKind.Utc)
            : DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);

    /// <summary>Whole seconds with the zone designator, as the backend writes dates.</summary>
    public static string Format(DateTime time) => time.ToString("yyyy-MM-dd'T'HH:mm:ssK", CultureInfo.InvariantCulture);
}
