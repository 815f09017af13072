/*
 * Turns one VIP row into a single rich-text string, one benefit per line.
 * GetPermanentBenefitFinalText looks up the benefits of the level and of the level it is compared
 * with, then walks Head, the rule and Rest, and passes each amount worth showing to
 * GetTextForBenefit. That method picks the translation code, formats the numbers and adds the
 * colour tags. The class keeps no state between calls; the two lists fix what is shown and in
 * which order.
 */
using System.Globalization;
using System.Text;
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Vip;

/// <summary>
/// The permanent benefits of a VIP level as the level cards write them: the campaign gains first, a rule, then the
/// rest. A value that differs from the level compared with is highlighted, a whole line when that level had none.
/// </summary>
public static class VIPBenefitText
{
    public const string ChangeColor = "#E59400";

    /// <summary>
    /// The array order is the line order on the card. Each benefit listed here or in Rest needs an
    /// arm in the switch of GetTextForBenefit, which throws for one it does not know.
    /// </summary>
    private static readonly VIPPermaBenefitsEnum[] Head =
        [VIPPermaBenefitsEnum.HSGain, VIPPermaBenefitsEnum.GoldGain, VIPPermaBenefitsEnum.XPGain, VIPPermaBenefitsEnum.RawPrestigeGain];

    /// <summary>
    /// No benefit may stand in both lists, or its line could be written on both sides of the rule.
    /// </summary>
    private static readonly VIPPermaBenefitsEnum[] Rest =
    [
        VIPPermaBenefitsEnum.OfflineTime, VIPPermaBenefitsEnum.OfflineLootTime, VIPPermaBenefitsEnum.EnergyBar, VIPPermaBenefitsEnum.Skip,
        VIPPermaBenefitsEnum.AdSkips, VIPPermaBenefitsEnum.DungeonTicket, VIPPermaBenefitsEnum.DungeonTicketMaxBuy, VIPPermaBenefitsEnum.ArenaTicket,
        VIPPermaBenefitsEnum.TowerTicket, VIPPermaBenefitsEnum.HeroStorage, VIPPermaBenefitsEnum.WeaponStorage,
        VIPPermaBenefitsEnum.MoreGemsSubscriptionMonthlyFragment, VIPPermaBenefitsEnum.MoreGemsSubscriptionMonthlyGem,
        VIPPermaBenefitsEnum.MoreGemsSubscriptionWeeklyGem, VIPPermaBenefitsEnum.MoreItemsDungeonShop, VIPPermaBenefitsEnum.MoreItemsPrestigeShop,
        VIPPermaBenefitsEnum.MoreItemsArenaShop, VIPPermaBenefitsEnum.MoreItemsRetirementShop, VIPPermaBenefitsEnum.MoreGuildQuestsRewards,
    ];

    public static string Highlight(string text) => "<color=" + ChangeColor + ">" + text + "</color>";

    /// <summary>
    /// The benefit text of <paramref name="row"/>. Level 1 compares with nothing; a higher level with
    /// <paramref name="prevLevel"/>, or the level below when that is 0. Without <paramref name="showDiff"/> the
    /// lines after the rule keep sheet order and are not highlighted.
    /// </summary>
    public static string GetPermanentBenefitFinalText(Behaviour owner, DefinitionsModel definitions, VIPDefData row, bool showDiff, int prevLevel)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(definitions);
        ArgumentNullException.ThrowIfNull(row);
        var current = Benefits(definitions, row);
        if (current == null)
        {
            // A row without benefits gives an empty string, without even the rule.
            return string.Empty;
        }

        // Stays null below level 2, and when the compared level has no row or no benefits.
        // GetBenefitValue is then handed the null, so it has to accept it.
        VIPPermaBenefitDefData? previous = null;
        if (row.level >= 2)
        {
            // For a level 5 row, prevLevel 0 compares with level 4 and prevLevel 3 with level 3,
            // so a jump over several levels shows its whole gain.
            var level = prevLevel == 0 ? row.level - 1 : prevLevel;
            previous = definitions.VIP.GetDefinitions().FirstOrDefault(r => r.level == level) is { } prevRow ? Benefits(definitions, prevRow) : null;
        }

        var text = new StringBuilder();
        foreach (var benefit in Head)
        {
            var value = VIPModel.GetBenefitValue(benefit, current);
            if (value >= 1)
            {
                // The comparison here ignores showDiff. A gain of 20 against 10 colours only the
                // number, against 0 the whole line, against 20 nothing.
                var before = VIPModel.GetBenefitValue(benefit, previous);
                text.Append(GetTextForBenefit(owner, definitions, benefit, value, value != before, before == 0));
            }
        }

        text.Append("---\n");
        // Remembers what the pass over changed benefits wrote, so that the last pass does not list
        // it again. With showDiff off it stays empty and the last pass writes all non-zero
        // benefits of Rest.
        var written = new HashSet<VIPPermaBenefitsEnum>();
        if (showDiff)
        {
            foreach (var benefit in Rest)
            {
                var value = VIPModel.GetBenefitValue(benefit, current);
                var before = VIPModel.GetBenefitValue(benefit, previous);
                // Changed benefits come first. A storage of 20 against 10 is written here with a
                // coloured number; 10 against 10 is left to the last pass, which writes it plain.
                if (value != before)
                {
                    text.Append(GetTextForBenefit(owner, definitions, benefit, value, true, before == 0));
                    written.Add(benefit);
                }
            }
        }

        foreach (var benefit in Rest)
        {
            var value = VIPModel.GetBenefitValue(benefit, current);
            if (!written.Contains(benefit) && value != 0)
            {
                text.Append(GetTextForBenefit(owner, definitions, benefit, value, false, false));
            }
        }

        return text.ToString();
    }

    /// <summary>One translated benefit line ending in a line break; empty when the text has no translation.</summary>
    public static string GetTextForBenefit(Behaviour owner, DefinitionsModel definitions, VIPPermaBenefitsEnum benefit, int value, bool valueHighlighted, bool lineHighlighted)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(definitions);
        // Formats one number and colours it when valueHighlighted is set. Texts without arguments,
        // such as the one for Skip, can show a change only through lineHighlighted.
        string Arg(string format, int number)
        {
            var formatted = string.Format(CultureInfo.InvariantCulture, format, number);
            return valueHighlighted ? Highlight(formatted) : formatted;
        }

        // Whole hours from seconds, the remainder dropped: 5400 gives 1. Only the two offline
        // benefits use it.
        var hours = value / 3600;
        // OfflineTime holds an extra on top of offline_duration_max: 7200 with a maximum of 28800
        // gives +2 and 10. OfflineLootTime holds the total instead, so the time of level 0 is
        // subtracted to get the gain: 36000 with 28800 at level 0 also gives +2 and 10.
        var (code, args) = benefit switch
        {
            VIPPermaBenefitsEnum.XPGain => ("VIP006", new[] { Arg("{0}%", value) }),
            VIPPermaBenefitsEnum.GoldGain => ("VIP005", [Arg("{0}%", value)]),
            VIPPermaBenefitsEnum.HSGain => ("VIP004", [Arg("{0}%", value)]),
            VIPPermaBenefitsEnum.RawPrestigeGain => ("VIP007", [Arg("{0}%", value)]),
            VIPPermaBenefitsEnum.HeroStorage => ("VIP016", [Arg("+{0}", value)]),
            VIPPermaBenefitsEnum.WeaponStorage => ("VIP017", [Arg("+{0}", value)]),
            VIPPermaBenefitsEnum.OfflineTime => ("VIP008", [Arg("+{0}", hours), Arg("{0}", hours + (definitions.ConstantDefModel.Constants.offline_duration_max / 3600))]),
            VIPPermaBenefitsEnum.OfflineLootTime => ("VIP031", [Arg("+{0}", hours - (LevelZeroLootTime(definitions) / 3600)), Arg("{0}", hours)]),
            VIPPermaBenefitsEnum.AdSkips => ("VIP011", []),
            VIPPermaBenefitsEnum.DungeonTicket => ("VIP012", [Arg("+{0}", value)]),
            VIPPermaBenefitsEnum.DungeonTicketMaxBuy => ("VIP013", [Arg("+{0}", value)]),
            VIPPermaBenefitsEnum.TowerTicket => ("VIP015", [Arg("+{0}", value)]),
            VIPPermaBenefitsEnum.ArenaTicket => ("VIP014", [Arg("+{0}", value)]),
            VIPPermaBenefitsEnum.Skip => ("VIP010", []),
            VIPPermaBenefitsEnum.EnergyBar => ("VIP009", []),
            VIPPermaBenefitsEnum.MoreGemsSubscriptionMonthlyFragment => ("VIP018", [Arg("+{0}", value)]),
            VIPPermaBenefitsEnum.MoreGemsSubscriptionMonthlyGem => ("VIP019", [Arg("+{0}", value)]),
            VIPPermaBenefitsEnum.MoreGemsSubscriptionWeeklyGem => ("VIP020", [Arg("+{0}", value)]),
            VIPPermaBenefitsEnum.MoreItemsDungeonShop => ("VIP021", [Arg("+{0}", value)]),
            VIPPermaBenefitsEnum.MoreItemsPrestigeShop => ("VIP022", [Arg("+{0}", value)]),
            VIPPermaBenefitsEnum.MoreItemsArenaShop => ("VIP023", [Arg("+{0}", value)]),
            VIPPermaBenefitsEnum.MoreItemsRetirementShop => ("VIP024", [Arg("+{0}", value)]),
            VIPPermaBenefitsEnum.MoreGuildQuestsRewards => ("VIP035", [Arg("{0}%", value)]),
            _ => throw new ArgumentOutOfRangeException(nameof(benefit), benefit, null),
        };
        var line = owner.Translate(code, args);
        if (string.IsNullOrEmpty(line))
        {
            return string.Empty;
        }

        return (lineHighlighted ? Highlight(line) : line) + "\n";
    }

    /// <summary>
    /// A row with a null id has no benefits and is not looked up.
    /// </summary>
    private static VIPPermaBenefitDefData? Benefits(DefinitionsModel definitions, VIPDefData row) =>
        row.id == null ? null : definitions.VIPPermaBenefits.GetDefinition(row.id, true, false);

    /// <summary>
    /// In seconds, and 0 if level 0 has no row or no benefits; the gain shown for OfflineLootTime
    /// is measured from it.
    /// </summary>
    private static int LevelZeroLootTime(DefinitionsModel definitions) =>
        definitions.VIP.GetDefinitions().FirstOrDefault(r => r.level == 0) is { } zero && Benefits(definitions, zero) is { } benefits ? benefits.offlineloottime : 0;
}
