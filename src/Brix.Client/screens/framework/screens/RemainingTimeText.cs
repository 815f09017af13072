using Brix.Core.Framework;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// The one way the screens write a time still to run: the two largest units ("23h:59m", "02m:05s"), days only
/// from three days on ("71h:59m", then "03d:00h"); the bare seconds without translations.
/// </summary>
public static class RemainingTimeText
{
    public static string Standard(PresentationContext? context, double seconds) =>
        context?.Localization is { } localization
            ? TimeUtils.FormatRemainingTimePreset(localization, Math.Max(0, seconds), TimeUtils.FormatTimePreset.Standard)
            : ((long)Math.Max(0, seconds)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>As <see cref="Standard"/>, for a clock that stays in view when its time is out: it reads zero seconds, not nothing.</summary>
    public static string StandardOrZero(PresentationContext? context, double seconds) =>
        seconds < 1 && context?.Localization is { } localization
            ? "00" + localization.Translate(TimeUtils.SecondsKey)
            : Standard(context, seconds);
}
