/*
 * Picks one unit from a candidate list by distance, stat value, chance, squad slot, element or
 * status, and gives null when nobody qualifies. List order settles ties, so callers that reorder a
 * list can change the result. Where kill prediction is on, units marked as killed are passed over,
 * apart from the single-candidate shortcuts. Groups needed for a moment are borrowed from the
 * fight's SharedLists and returned before the method ends, while the two filter methods shrink the
 * caller's own list.
 */
using System.Runtime.InteropServices;
using Brix.Core.Framework;

namespace QuillMoor.FightCore;

/// <summary>The selectors behind the targeting rules.</summary>
public static partial class FightHelper
{
    /// <summary>
    /// Bounds the draws, so a list in which no candidate passes the filters still ends the loop.
    /// </summary>
    private const int RandomAttempts = 1000;

    /// <summary>Smallest distance, first wins ties; with the energy filter falls back to all candidates.</summary>
    public static Unit? GetNearestUnit(Unit unit, List<Unit> list, bool withEnergy, bool useKillPrediction)
    {
        Unit? best = null;

        // Distances are whole numbers: compared as integers they give the same order without conversions.
        var bestDistance = int.MaxValue;
        var x = unit.X;
        foreach (var c in CollectionsMarshal.AsSpan(list))
        {
            if (withEnergy && !c.SkillManager.HasSpecialSkill())
            {
                continue;
            }

            // Performance: the kill test reads two other objects, so only a candidate that would win pays for it.
            var d = Math.Abs(x - c.X);
            // The strict comparison keeps the earlier of two equals: from x 10, units at 7 and 13
            // are both 3 away and the first listed wins.
            if (d < bestDistance && !(useKillPrediction && c.IsMarkedAsKilled))
            {
                bestDistance = d;
                best = c;
            }
        }

        // Also reached when the units with a special skill are all marked as killed. The repeat
        // passes false for the energy filter, so it can happen only once.
        if (best == null && withEnergy)
        {
            return GetNearestUnit(unit, list, false, useKillPrediction);
        }

        return best;
    }

    /// <summary>
    /// Mirrors the nearest rule without an energy filter: the largest distance wins and the first
    /// listed keeps a tie. Starting from int.MinValue lets even a unit at distance 0 be chosen.
    /// </summary>
    public static Unit? GetFarthestUnit(Unit unit, List<Unit> list, bool useKillPrediction)
    {
        Unit? best = null;
        var bestDistance = int.MinValue;
        var x = unit.X;
        foreach (var c in CollectionsMarshal.AsSpan(list))
        {
            var d = Math.Abs(x - c.X);
            if (d > bestDistance && !(useKillPrediction && c.IsMarkedAsKilled))
            {
                bestDistance = d;
                best = c;
            }
        }

        return best;
    }

    /// <summary>Strictly largest value, first wins ties; a single candidate is returned without the kill test.</summary>
    public static Unit? GetHighestStat(List<Unit> list, StatName stat, bool useKillPrediction)
    {
        if (list.Count == 0)
        {
            return null;
        }

        if (list.Count == 1)
        {
            return list[0];
        }

        Unit? best = null;
        double bestValue = int.MinValue;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (useKillPrediction && c.IsMarkedAsKilled)
            {
                continue;
            }

            var v = c.GetTotalStatValue(stat);
            if (v > bestValue)
            {
                bestValue = v;
                best = c;
            }
        }

        return best;
    }

    /// <summary>
    /// The strictly smallest value wins and the first listed keeps a tie. As with the highest rule,
    /// a lone candidate is returned even if it is marked as killed.
    /// </summary>
    public static Unit? GetLowestStat(List<Unit> list, StatName stat, bool useKillPrediction)
    {
        if (list.Count == 0)
        {
            return null;
        }

        if (list.Count == 1)
        {
            return list[0];
        }

        Unit? best = null;
        double bestValue = int.MaxValue;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (useKillPrediction && c.IsMarkedAsKilled)
            {
                continue;
            }

            var v = c.GetTotalStatValue(stat);
            if (v < bestValue)
            {
                bestValue = v;
                best = c;
            }
        }

        return best;
    }

    /// <summary>The second-lowest value; of two equal lowest values the later candidate is the second.</summary>
    public static Unit? GetSecondLowestStat(List<Unit> list, StatName stat, bool useKillPrediction)
    {
        // There is no second place among fewer than two units. Null also results when kill
        // prediction leaves only one candidate.
        if (list.Count < 2)
        {
            return null;
        }

        double lowest = int.MaxValue;
        double second = int.MaxValue;
        Unit? lowestUnit = null;
        Unit? secondUnit = null;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (useKillPrediction && c.IsMarkedAsKilled)
            {
                continue;
            }

            var v = c.GetTotalStatValue(stat);
            if (v < lowest)
            {
                // The old lowest moves down to second place. With 30, 10, 20: 30 leads, 10 pushes
                // it to second, then 20 replaces 30 as second and is returned.
                if (lowestUnit != null)
                {
                    second = lowest;
                    secondUnit = lowestUnit;
                }

                lowest = v;
                lowestUnit = c;
            }
            else if (v < second)
            {
                // A value equal to the lowest lands here, because it fails the strict test above:
                // 10, 10 makes the later unit second.
                second = v;
                secondUnit = c;
            }
        }

        return secondUnit;
    }

    /// <summary>Up to 1000 draws for a candidate passing the filters; with the energy filter a second pass without it.</summary>
    public static Unit? GetRandomUnit(List<Unit> list, bool withEnergy, bool useKillPrediction)
    {
        if (list.Count == 0)
        {
            return null;
        }

        IRandom random = list[0].Fight.Random;
        for (var attempt = 0; attempt < RandomAttempts; attempt++)
        {
            // Draws are independent, so the same unit can come up again. Each attempt takes from
            // the fight's random source, so the filters affect how many draws a choice uses.
            var c = list.Random(random);
            if ((!withEnergy || c.SkillManager.HasSpecialSkill()) && (!useKillPrediction || !c.IsMarkedAsKilled))
            {
                return c;
            }
        }

        // The second pass has its own 1000 attempts, so an energy search can make up to 2000 draws
        // before giving null.
        return withEnergy ? GetRandomUnit(list, false, useKillPrediction) : null;
    }

    /// <summary>
    /// The first listed unit in the leader slot, whether or not it is marked as killed; null if
    /// that slot is not in the list.
    /// </summary>
    public static Unit? GetLeader(List<Unit> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Data.SquadPositionIndex == Fight.LEADER_SQUAD_SLOT)
            {
                return list[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Prefers the element given by GetElementalAdvantage and turns to the unit's own element only
    /// when the list holds nobody of the first. That decision comes before the kill test, so a
    /// group made up only of marked units gives null.
    /// </summary>
    public static Unit? GetElementalAdvantageTarget(Unit unit, List<Unit> list, bool useKillPrediction)
    {
        var beaten = GetElementalAdvantage(unit.ElementType);
        var fight = unit.Fight;
        var group = fight.SharedLists.GetUnitList();
        GatherElement(list, beaten, group);
        if (group.Count == 0)
        {
            GatherElement(list, unit.ElementType, group);
        }

        var result = group.Count == 0 ? null : GetNearestUnit(unit, group, false, useKillPrediction);
        // Returned only after the nearest search has finished reading the group.
        fight.SharedLists.ReturnUnitList(group);
        return result;
    }

    /// <summary>
    /// Silence outranks distance: a silenced unit 9 away is chosen over a stunned one 2 away. The
    /// stunned search runs only if the first finds nobody.
    /// </summary>
    public static Unit? GetSilencedThenStunnedTarget(Unit unit, List<Unit> list, bool useKillPrediction)
    {
        var result = NearestWithFlag(unit, list, silenced: true, useKillPrediction);
        return result ?? NearestWithFlag(unit, list, silenced: false, useKillPrediction);
    }

    public static void FilterToProfession(List<Unit> list, ProfessionType profession)
    {
        // Walking backwards keeps the remaining indexes valid after RemoveAt; going forwards would
        // skip the unit that slides into the gap. The order of the kept units is unchanged, which
        // matters for later ties.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].ProfessionType != profession)
            {
                list.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Removes from the caller's list in place, like the profession filter.
    /// </summary>
    public static void FilterToElementn(List<Unit> list, ElementType element)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].ElementType != element)
            {
                list.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// The choice is the same with or without shrink, since NearestOfKind tests the profession
    /// itself. Shrinking only decides whether the caller's list stays narrowed afterwards.
    /// </summary>
    private static Unit? NearestOfProfession(Unit unit, List<Unit> list, ProfessionType profession, bool useKillPrediction, bool shrink)
    {
        if (shrink)
        {
            FilterToProfession(list, profession);
        }

        return NearestOfKind(unit, list, (int)profession, byElement: false, useKillPrediction);
    }

    private static Unit? NearestOfElement(Unit unit, List<Unit> list, ElementType element, bool useKillPrediction, bool shrink)
    {
        if (shrink)
        {
            FilterToElementn(list, element);
        }

        // The element is passed as a plain number, so byElement must match the enum it came from;
        // otherwise it would be compared with professions.
        return NearestOfKind(unit, list, (int)element, byElement: true, useKillPrediction);
    }

    // The nearest candidate of one profession or element, first in list order among equal distances: what the
    // nearest rule chooses from the list shrunk to that kind.
    private static Unit? NearestOfKind(Unit unit, List<Unit> list, int kind, bool byElement, bool useKillPrediction)
    {
        Unit? best = null;
        var bestDistance = int.MaxValue;
        var x = unit.X;
        foreach (var c in CollectionsMarshal.AsSpan(list))
        {
            if ((byElement ? (int)c.ElementType : (int)c.ProfessionType) != kind)
            {
                continue;
            }

            var d = Math.Abs(x - c.X);
            if (d < bestDistance && !(useKillPrediction && c.IsMarkedAsKilled))
            {
                bestDistance = d;
                best = c;
            }
        }

        return best;
    }

    /// <summary>
    /// Appends without clearing, so the group must start empty. The second call in the elemental
    /// rule is made only when the first added nothing.
    /// </summary>
    private static void GatherElement(List<Unit> list, ElementType element, List<Unit> into)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].ElementType == element)
            {
                into.Add(list[i]);
            }
        }
    }

    private static Unit? NearestWithFlag(Unit unit, List<Unit> list, bool silenced, bool useKillPrediction)
    {
        var fight = unit.Fight;
        var group = fight.SharedLists.GetUnitList();
        for (var i = 0; i < list.Count; i++)
        {
            if (silenced ? list[i].Status.IsSilenced : list[i].Status.IsStunned)
            {
                group.Add(list[i]);
            }
        }

        // A lone flagged unit is returned without the kill test; from two upwards the nearest rule
        // applies it and may give null.
        var result = group.Count switch
        {
            0 => null,
            1 => group[0],
            _ => GetNearestUnit(unit, group, false, useKillPrediction),
        };
        fight.SharedLists.ReturnUnitList(group);
        return result;
    }
}
