
/*
 * Turns a count of remaining seconds into display text, as plain clock digits or with localized
 * unit suffixes. The formatters get their numbers from Split, which leaves days inside the hours
 * unless they are asked for, and pad them through Two. FormatRemainingTimePreset only chooses the
 * arguments for FormatRemainingTime.
 */
using System.Globalization;
using System.Text;
using QuillMoor.Common;

namespace Brix.Core.Framework;

public static partial class TimeUtils
{
    public const string DaysKey = "BLD099";
    public const string HoursKey = "BLD002";
    public const string MinutesKey = "BLD003";
    public const string SecondsKey = "BLD004";

    /// <summary>Hours, minutes and seconds as "00:00:00"; the hours are left out below one hour when asked.</summary>
    public static string FormatRemainingTimeFight(int remainingSeconds, bool hideHours)
    {
        var (_, h, m, s) = Split(remainingSeconds, false);
        var text = Two(m) + ":" + Two(s);
        // With hideHours, 3599 gives "59:59" and 3600 gives "01:00:00"; days are not split off, so
        // 90000 gives "25:00:00".
        return hideHours && h < 1 ? text : Two(h) + ":" + text;
    }

    /// <summary>A localized remaining-time text in the full, compact or super-compact form.</summary>
    public static string FormatRemainingTime(ILocalization localization, int remainingSeconds, bool compact, bool superCompact, bool showDays)
    {
        ArgumentNullException.ThrowIfNull(localization);
        var (d, h, m, s) = Split(remainingSeconds, showDays);
        var day = Two(d) + localization.Translate(DaysKey);
        var hour = Two(h) + localization.Translate(HoursKey);
        var min = Two(m) + localization.Translate(MinutesKey);
        var sec = Two(s) + localization.Translate(SecondsKey);

        // Tested before compact, so it wins when both flags are set. At most two units appear,
        // from the largest nonzero one: 3605 gives hours and minutes and drops the 5 seconds.
        if (superCompact)
        {
            if (showDays && d > 0)
            {
                return day + ":" + hour;
            }

            if (h > 0)
            {
                return hour + ":" + min;
            }

            if (m > 0)
            {
                return min + ":" + sec;
            }

            return s > 0 ? sec : string.Empty;
        }

        if (compact)
        {
            var text = new StringBuilder();
            var started = false;
            if (showDays && d > 0)
            {
                text.Append(day).Append(':');
                started = true;
            }

            // Once a larger unit is written, the smaller ones follow even at zero: 3605 gives 01,
            // 00 and 05, while 0 gives an empty text.
            if (started || h > 0)
            {
                text.Append(hour).Append(':');
                started = true;
            }

            if (started || m > 0)
            {
                text.Append(min).Append(':');
                started = true;
            }

            if (started || s > 0)
            {
                text.Append(sec);
            }

            return text.ToString();
        }

        var full = hour + ":" + min + ":" + sec;
        return showDays ? day + ":" + full : full;
    }

    public static string FormatRemainingTimePreset(ILocalization localization, double remainingSeconds, FormatTimePreset formatTimePreset)
    {
        // The cast drops the fraction, so 0.9 gives an empty text. Days appear from 259200 seconds
        // (3 * 86400); below that the hours run up to 71.
        return formatTimePreset switch
        {
            FormatTimePreset.Standard => FormatRemainingTime(localization, (int)remainingSeconds, false, true, remainingSeconds >= 259200),
            _ => throw new ArgumentOutOfRangeException(nameof(formatTimePreset)),
        };
    }

    /// <summary>
    /// Each unit takes its whole part and leaves the rest to the next: 93784 with showDays gives 1,
    /// 2, 3 and 4.
    /// </summary>
    private static (int Days, int Hours, int Minutes, int Seconds) Split(int seconds, bool showDays)
    {
        var d = 0;
        if (showDays && seconds >= 86400)
        {
            d = seconds / 86400;
            seconds -= d * 86400;
        }

        var h = seconds >= 3600 ? seconds / 3600 : 0;
        seconds -= h * 3600;
        var m = seconds >= 60 ? seconds / 60 : 0;
        seconds -= m * 60;
        return (d, h, m, seconds);
    }

    private static string Two(int value) => value.ToString("00", CultureInfo.InvariantCulture);
}
