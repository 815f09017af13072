/*
 * Adapts a lookup function taking a code and a fallback text to ILocalization, then fills numbered
 * placeholders in the result.
 */
using QuillMoor.Common;

namespace Brix.Client.Screens.Campaign;

/// <summary>The campaign screens' text lookup as a localization, with the English time units when no dictionary has them.</summary>
public sealed class CampaignLocalization : ILocalization
{
    private static readonly Dictionary<string, string> English = new(StringComparer.Ordinal)
    {
        ["BLD099"] = "d",
        ["BLD002"] = "h",
        ["BLD003"] = "m",
        ["BLD004"] = "s",
    };

    private readonly Func<string, string, string> _text;

    public CampaignLocalization(Func<string, string, string> text) => _text = text;

    public string Translate(string code, params object[] args)
    {
        // The fallback is the English unit, or the code itself when the table lacks it, so a
        // missing text shows its code.
        var text = _text(code, English.GetValueOrDefault(code, code));
        for (var i = 0; i < args.Length; i++)
        {
            // Replaces every "{i}" with argument i in invariant format: "{0} h" with 5 becomes "5
            // h".
            text = text.Replace("{" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}", Convert.ToString(args[i], System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }

        return text;
    }
}
