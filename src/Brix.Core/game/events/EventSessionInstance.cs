using System.Text.Json.Serialization;
using Brix.Core.Framework;

namespace QuillMoor.Game;

/// <summary>The stored record of one started event; the dates travel only as their texts.</summary>
public class EventSessionInstance : ISessionDataWithDateTime
{
    public int DefId { get; set; }

    [JsonIgnore] public DateTime EndTime { get; set; }

    [JsonIgnore] public DateTime AvailableEnd { get; set; }

    public string EndTimeSerialized { get; set; } = string.Empty;

    public string AvailableEndTimeSerialized { get; set; } = string.Empty;

    public void SerializeDateTimeToString()
    {
        EndTimeSerialized = TimeUtils.FormatDateBackendStyle(EndTime);
        AvailableEndTimeSerialized = TimeUtils.FormatDateBackendStyle(AvailableEnd);
    }

    /// <summary>A record without a playable end is playable until its end.</summary>
    public void DeserializeDateTimeFromString()
    {
        EndTime = ReadTime(EndTimeSerialized);
        AvailableEnd = string.IsNullOrEmpty(AvailableEndTimeSerialized) ? EndTime : ReadTime(AvailableEndTimeSerialized);
    }

    /// <summary>Unreadable text, or text with a numeric offset, gives the minimum date.</summary>
    public static DateTime ReadTime(string? text)
    {
        if (string.IsNullOrEmpty(text)
            || !DateTime.TryParse(text, System.Globalization.CultureInfo.GetCultureInfo("en-US"), System.Globalization.DateTimeStyles.RoundtripKind, out var read)
            || read.Kind == DateTimeKind.Local)
        {
            return DateTime.MinValue;
        }

        return DateTime.SpecifyKind(read, DateTimeKind.Utc);
    }
}
