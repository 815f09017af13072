namespace Brix.Core.Framework;

using QuillMoor.FightCore;

/// <summary>Texts of unit lists for fight logs.</summary>
public static class UnitListExtensions
{
    public static string ToCommaUnits(this IList<Unit> list) => string.Join(",", list);
}
