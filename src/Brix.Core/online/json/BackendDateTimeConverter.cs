/*
 * Converts DateTime values to and from JSON text so that both directions settle on UTC, whatever
 * the machine's time zone.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace QuillMoor.Online;

/// <summary>Dates on the wire: written in UTC to whole seconds with a "Z"; read from any ISO 8601 text as UTC.</summary>
public sealed class BackendDateTimeConverter : JsonConverter<DateTime>
{
    /// <summary>
    /// K prints "Z" only for a UTC kind, so Write must convert first.
    /// </summary>
    public const string BackendDateFormat = "yyyy'-'MM'-'dd'T'HH':'mm':'ssK";

    public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            // JSON null becomes DateTime.MinValue, which Write puts out as a year 0001 date, not
            // as null.
            return DateTime.MinValue;
        }

        var text = reader.GetString() ?? throw new JsonException("Date expected.");
        // An offset is applied, so 12:00:00+02:00 becomes 10:00:00 UTC; text without one is taken
        // as UTC already.
        var parsed = DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
        return DateTime.SpecifyKind(parsed, DateTimeKind.Utc);
    }

    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options)
    {
        // ToUniversalTime would treat an unspecified kind as local time and shift it, so such
        // values are only marked as UTC.
        var utc = value.Kind == DateTimeKind.Unspecified ? DateTime.SpecifyKind(value, DateTimeKind.Utc) : value.ToUniversalTime();
        writer.WriteStringValue(utc.ToString(BackendDateFormat, CultureInfo.InvariantCulture));
    }
}
