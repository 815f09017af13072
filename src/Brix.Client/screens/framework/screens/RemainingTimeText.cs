using Brix.Core.Framework;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// How the screens write a time still to run. The usual form is the two largest units ("23h:59m", "02m:05s"), days
/// only from three days on ("71h:59m", then "03d:00h"); a screen may ask for another form. Without translations,
/// the bare seconds.
/// </summary>
public static class RemainingTimeText
{
    public static string Standard(PresentationContext? context, double seconds) =>
        context?.Localization is { } localization
            ? TimeUtils.FormatRemainingTimePreset(localization, Math.Max(0, seconds), TimeUtils.FormatTimePreset.Standard)
            : ((long)Math.Max(0, seconds)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A screen's own form of the time left: every unit ("01h:02m:05s"), from the first non-zero unit on
    /// (<paramref name="compact"/>), or the two largest units (<paramref name="superCompact"/>).</summary>
    public static string Format(PresentationContext? context, double seconds, bool compact, bool superCompact, bool showDays) =>
        context?.Localization is { } localization
            ? TimeUtils.FormatRemainingTime(localization, (int)Math.Clamp(seconds, 0, int.MaxValue), compact, superCompact, showDays)
            : ((long)Math.Max(0, seconds)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A countdown in clock form ("02:05", "01:02:05" from one hour on), which reads "00:00" when it runs out.</summary>
    public static string Clock(double seconds, bool hideHours) =>
        TimeUtils.FormatRemainingTimeFight((int)Math.Clamp(seconds, 0, int.MaxValue), hideHours);
}
