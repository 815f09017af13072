
using QuillMoor.FightCore;

namespace Brix.Core.Framework;
/// <summary>Texts of unit lists for fight logs.</summary>
public static class UnitListExtensions
{
    public static string ToCommaUnits(this IList<Unit> list) => string.Join(",", list);
}
