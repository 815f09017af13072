using Brix.Core.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Weapons;

/// <summary>How a stat's number reads: a share of one as a percent, a bonus percent with its plus, else the number.</summary>
public static class StatText
{
    public static string Value(StatData stat, bool plus = true) =>
        stat.Definition.percentage_by_default ? NumberFormatter.ToFormattedString(stat.Value * 100) + "%"
        : stat.IsPercentage ? (plus ? "+" : string.Empty) + NumberFormatter.ToFormattedString(stat.Value) + "%"
        : NumberFormatter.ToFormattedString(stat.Value);
}
