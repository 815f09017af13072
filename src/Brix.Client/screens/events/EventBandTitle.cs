/*
 * Turns a reward band's rank range into a title, trying the three podium places first and falling
 * back to a text built from the ranks.
 */
using System.Globalization;
using QuillMoor.Game;

namespace Brix.Client.Screens.Events;

/// <summary>The title of a ranking's reward band: first, second and third place by name, other bands by their ranks.</summary>
public static class EventBandTitle
{
    public static string Of(TowerEventRewardsDefData band, Func<string, object[], string?> translate)
    {
        ArgumentNullException.ThrowIfNull(band);
        ArgumentNullException.ThrowIfNull(translate);
        var code = (band.position_from, band.position_to) switch
        {
            (1, 1) => "EVT025",
            (2, 2) => "EVT026",
            (3, 3) => "EVT027",
            _ => null,
        };
        if (code != null)
        {
            // Without a translation the text code itself is shown.
            return translate(code, []) ?? code;
        }

        var from = band.position_from.ToString(CultureInfo.InvariantCulture);
        // An upper rank below 1 means open-ended: 101 to 0 gives "101+", 4 to 4 gives "4", and 4
        // to 10 gives "4-10".
        var ranks = band.position_to < 1 ? from + "+" : band.position_from == band.position_to ? from : from + "-" + band.position_to.ToString(CultureInfo.InvariantCulture);
        return translate("EVT028", [ranks]) ?? ranks;
    }
}
