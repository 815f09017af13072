
using System.Globalization;

namespace Brix.Core.Framework;
/// <summary>
/// The reset calendar (every reset at 11:00; weekly on Monday; a 28-day cycle from 2019-05-27)
/// and date texts. Reset functions work on the calendar fields of the value given and never
/// convert between zones: callers pass the server's UTC time.
/// </summary>
public static partial class TimeUtils
{
    public const int UtcDailyResetTime = 11;
    public const int DaysInMonth = 28;

    public enum FormatTimePreset
    {
        Standard = 0,
    }

    /// <summary>Anchor of the weekly and monthly cycles (a Monday).</summary>
    public static readonly DateTime QuestStartDateTime = new(2019, 5, 27, 11, 0, 0, DateTimeKind.Unspecified);

    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Seconds since 1970-01-01 UTC from the device clock.</summary>
    public static double Current() => (DateTime.UtcNow - Epoch).TotalSeconds;

    /// <summary>The timestamp as device-local time; a local kind stays as it is.</summary>
    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp, DateTimeKind kind)
    {
        var value = new DateTime(1970, 1, 1, 0, 0, 0, kind).AddMilliseconds(Math.Round(unixTimeStamp * 1000.0));
        return kind == DateTimeKind.Local ? value : DateTime.SpecifyKind(value, DateTimeKind.Utc).ToLocalTime();
    }

    /// <summary>Reads a round-trip text and converts it from UTC; unreadable text gives the minimum value.</summary>
    public static DateTime GetDateTimeFromString(string dateTime, TimeZoneInfo destinationTimeZone)
    {
        if (!DateTime.TryParse(dateTime, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var read))
        {
            return DateTime.MinValue;
        }

        try
        {
            return TimeZoneInfo.ConvertTimeFromUtc(read, destinationTimeZone);
        }
        catch (ArgumentException)
        {
            return read;
        }
    }

    /// <summary>The date's day at the "HH:mm:ss" time before the first blank of <paramref name="time"/>.</summary>
    public static DateTime SetStringTimeToDateTime(string time, DateTime date)
    {
        var blank = time.IndexOf(' ');
        var parts = (blank >= 0 ? time[..blank] : time).Split(':');
        var h = int.Parse(parts[0], CultureInfo.InvariantCulture);
        var m = int.Parse(parts[1], CultureInfo.InvariantCulture);
        var s = int.Parse(parts[2], CultureInfo.InvariantCulture);
        return new DateTime(date.Year, date.Month, date.Day, h, m, s, DateTimeKind.Unspecified);
    }

    public static string FormatDate(DateTime dt, bool showTime) =>
        dt.ToString(showTime ? "dd.MM.yyyy HH:mm:ss" : "dd.MM.yyyy", CultureInfo.InvariantCulture);

    public static string FormatDate(double unixTimeStamp, bool showTime) =>
        FormatDate(UnixTimeStampToDateTime(unixTimeStamp, DateTimeKind.Utc), showTime);

    public static string FormatDate(string dateTime, bool showTime) =>
        FormatDate(GetDateTimeFromString(dateTime, TimeZoneInfo.Local), showTime);

    public static string FormatDateToLocal(DateTime dt, bool showTime) => FormatDate(dt.ToLocalTime(), showTime);

    public static string FormatTimeToLocal(DateTime dt) => dt.ToLocalTime().ToString("HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>"yyyy-MM-ddTHH:mm:ssK": Z for UTC, the offset for local, nothing for unspecified.</summary>
    public static string FormatDateBackendStyle(DateTime dt) => dt.ToString("yyyy-MM-dd'T'HH:mm:ssK", CultureInfo.InvariantCulture);

    /// <summary>Seconds from <paramref name="time2"/> to <paramref name="time1"/>, never below 0.</summary>
    public static double SecondsElapsed(DateTime time1, DateTime time2) => Math.Max(0, (time1 - time2).TotalSeconds);

    public static bool HasDayPassed(DateTime generatedTime, DateTime now) => now > generatedTime.AddDays(1);

    public static bool HasWeekPassed(DateTime generatedTime, DateTime now) => now > generatedTime.AddDays(7);

    public static bool HasMonthPassed(DateTime generatedTime, DateTime now) => now > generatedTime.AddDays(DaysInMonth);

    public static DateTime GetResetTimeForDay(DateTime now) => now.Date.AddHours(UtcDailyResetTime);

    public static bool IsResetComingBeforeEndOfDay(DateTime start) => start < GetResetTimeForDay(start);

    /// <summary>The first 11:00 at or after the value.</summary>
    public static DateTime GetNext11GMT(DateTime dateTime)
    {
        var today = GetResetTimeForDay(dateTime);
        return dateTime <= today ? today : today.AddDays(1);
    }

    public static double SecondsToDailyReset(DateTime start)
    {
        var reset = GetResetTimeForDay(start);
        if (start >= reset)
        {
            reset = reset.AddDays(1);
        }

        return (reset - start).TotalSeconds;
    }

    /// <summary>Seconds to the next Monday 11:00 (the same day before 11:00 on a Monday).</summary>
    public static double SecondsToWeeklyReset(DateTime start)
    {
        var day = start.Date;
        var checkToday = start < day.AddHours(UtcDailyResetTime);
        if (!(checkToday && day.DayOfWeek == QuestStartDateTime.DayOfWeek))
        {
            do
            {
                day = day.AddDays(1);
            }
            while (day.DayOfWeek != QuestStartDateTime.DayOfWeek);
        }

        return (day.AddHours(UtcDailyResetTime) - start).TotalSeconds;
    }

    /// <summary>The day of the 28-day cycle, 0 to 28: 28 while the previous cycle's last morning runs.</summary>
    public static int GetDayInQuestCycle(DateTime now)
    {
        var days = (int)(now.Date - QuestStartDateTime.Date).TotalDays;
        var d = ((days % DaysInMonth) + DaysInMonth) % DaysInMonth;
        return d == 0 && now < GetResetTimeForDay(now) ? DaysInMonth : d;
    }

    public static double SecondsToMonthlyReset(DateTime start)
    {
        var reset = start.Date.AddDays(DaysInMonth - GetDayInQuestCycle(start)).AddHours(UtcDailyResetTime);
        return (reset - start).TotalSeconds;
    }

    public static DateTime GetStartResetTimeForDaily(DateTime now) => now.AddSeconds(SecondsToDailyReset(now)).AddDays(-1);

    public static DateTime GetStartResetTimeForWeekly(DateTime now) => now.AddSeconds(SecondsToWeeklyReset(now)).AddDays(-7);

    public static DateTime GetStartResetTimeForMonthly(DateTime now) => now.AddSeconds(SecondsToMonthlyReset(now)).AddDays(-DaysInMonth);
}
