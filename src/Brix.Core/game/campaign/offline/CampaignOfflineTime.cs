using System.Globalization;

namespace QuillMoor.Game;

/// <summary>The stored form of the last stage's end: UTC to the second, as the calculation server passes it on.</summary>
public static class CampaignOfflineTime
{
    public const string Pattern = "yyyy-MM-dd'T'HH:mm:ss'Z'";

    public static string Format(DateTime utc) => DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>The time, or none for a missing or unreadable text (an unreadable one is logged and counts no absence).</summary>
    public static DateTime? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var time))
        {
            return time;
        }

        Log.Warning("campaign: LastStageEndedAt '" + text + "' is not a time; no offline progress is counted");
        return null;
    }
}
