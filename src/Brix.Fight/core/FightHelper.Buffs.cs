/*
 * Chooses targets by how many buff stacks they carry. Each public rule scans the list with
 * GetBuffStackCount for the count it wants, then passes it to PickWithCount, which gathers the
 * units holding exactly that count and draws one with the fight's random source.
 */
using Brix.Core.Framework;

namespace QuillMoor.FightCore;

/// <summary>The targeting rules that count buff stacks.</summary>
public static partial class FightHelper
{
    /// <summary>Shuffles the list, then picks at random among the units with the most positive (or negative) stacks.</summary>
    public static Unit? GetMostBuffed(List<Unit> list, bool positive)
    {
        if (list.Count == 0)
        {
            return null;
        }

        if (list.Count == 1)
        {
            return list[0];
        }

        var fight = list[0].Fight;
        // Reorders the caller's list in place and uses the fight's random source before the draw
        // in PickWithCount.
        list.Shuffle(fight.Random);
        // Starting at 0 means that when nobody has a stack, the units with none tie and one of
        // them is drawn.
        var highest = 0;
        for (var i = 0; i < list.Count; i++)
        {
            highest = Math.Max(highest, GetBuffStackCount(list[i], positive, !positive));
        }

        return PickWithCount(fight, list, highest, positive);
    }

    /// <summary>
    /// Equal top counts fill both places: 5, 5, 2 gives 5, while 5, 3, 3 gives 3.
    /// </summary>
    public static Unit? GetSecondMostBuffed(List<Unit> list)
    {
        if (list.Count < 2)
        {
            return null;
        }

        var highest = int.MinValue;
        var second = int.MinValue;
        for (var i = 0; i < list.Count; i++)
        {
            var count = GetBuffStackCount(list[i], true, false);
            if (count > highest)
            {
                second = highest;
                highest = count;
            }
            else if (count > second)
            {
                second = count;
            }
        }

        if (second < 1)
        {
            second = 0;
        }

        return PickWithCount(list[0].Fight, list, second, true);
    }

    /// <summary>
    /// Null when no unit has exactly this count; the borrowed list goes back before returning.
    /// </summary>
    private static Unit? PickWithCount(Fight fight, List<Unit> list, int count, bool positive)
    {
        var group = fight.SharedLists.GetUnitList();
        for (var i = 0; i < list.Count; i++)
        {
            if (GetBuffStackCount(list[i], positive, !positive) == count)
            {
                group.Add(list[i]);
            }
        }

        var result = group.Count == 0 ? null : group.Random(fight.Random);
        fight.SharedLists.ReturnUnitList(group);
        return result;
    }
}
