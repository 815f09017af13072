using System.Runtime.InteropServices;
using Brix.Core.Framework;

namespace QuillMoor.FightCore;

/// <summary>The selectors behind the targeting rules.</summary>
public static partial class FightHelper
{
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
            if (d < bestDistance && !(useKillPrediction && c.IsMarkedAsKilled))
            {
                bestDistance = d;
                best = c;
            }
        }

        if (best == null && withEnergy)
        {
            return GetNearestUnit(unit, list, false, useKillPrediction);
        }

        return best;
    }

    public static Unit? GetFarthestUnit(Unit unit, List<Unit> list, bool useKillPrediction) => FarthestOf(unit, list, -1, useKillPrediction);

    /// <summary>Strictly largest value, first wins ties; a single candidate is returned without the kill test.</summary>
    public static Unit? GetHighestStat(List<Unit> list, StatName stat, bool useKillPrediction) => HighestOf(list, -1, stat, useKillPrediction);

    public static Unit? GetLowestStat(List<Unit> list, StatName stat, bool useKillPrediction) => LowestOf(list, -1, stat, useKillPrediction);

    // The selectors below pass over the candidate at index `skip` (none for -1) as if it were not in the list, so
    // that a choice among friends but the chooser reads the team's own list instead of a copy without the chooser.
    private static Unit? NearestOf(Unit unit, List<Unit> list, int skip, bool useKillPrediction)
    {
        Unit? best = null;
        var bestDistance = int.MaxValue;
        var x = unit.X;
        var candidates = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < candidates.Length; i++)
        {
            var c = candidates[i];
            var d = Math.Abs(x - c.X);
            if (d < bestDistance && i != skip && !(useKillPrediction && c.IsMarkedAsKilled))
            {
                bestDistance = d;
                best = c;
            }
        }

        return best;
    }

    private static Unit? FarthestOf(Unit unit, List<Unit> list, int skip, bool useKillPrediction)
    {
        Unit? best = null;
        var bestDistance = int.MinValue;
        var x = unit.X;
        var candidates = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < candidates.Length; i++)
        {
            var c = candidates[i];
            var d = Math.Abs(x - c.X);
            if (d > bestDistance && i != skip && !(useKillPrediction && c.IsMarkedAsKilled))
            {
                bestDistance = d;
                best = c;
            }
        }

        return best;
    }

    private static Unit? HighestOf(List<Unit> list, int skip, StatName stat, bool useKillPrediction) => BestOf<Highest>(list, skip, stat, useKillPrediction);

    private static Unit? LowestOf(List<Unit> list, int skip, StatName stat, bool useKillPrediction) => BestOf<Lowest>(list, skip, stat, useKillPrediction);

    // Strictly better than the best so far, first wins ties, from a start of int's far end; the order is a struct so
    // that each order gets its own code with the compare in the loop.
    private static Unit? BestOf<TOrder>(List<Unit> list, int skip, StatName stat, bool useKillPrediction)
        where TOrder : struct, IStatOrder
    {
        var candidates = CollectionsMarshal.AsSpan(list);
        var single = SingleOrNone(candidates, skip, out var many);
        if (!many)
        {
            return single;
        }

        Unit? best = null;
        double bestValue = default(TOrder).Start;
        for (var i = 0; i < candidates.Length; i++)
        {
            var c = candidates[i];
            if (i == skip || (useKillPrediction && c.IsMarkedAsKilled))
            {
                continue;
            }

            var v = c.KeptOrTotal(stat);
            if (default(TOrder).Better(v, bestValue))
            {
                bestValue = v;
                best = c;
            }
        }

        return best;
    }

    private interface IStatOrder
    {
        int Start { get; }

        bool Better(double value, double best);
    }

    private readonly struct Highest : IStatOrder
    {
        public int Start => int.MinValue;

        public bool Better(double value, double best) => value > best;
    }

    private readonly struct Lowest : IStatOrder
    {
        public int Start => int.MaxValue;

        public bool Better(double value, double best) => value < best;
    }

    // Without candidates but the skipped one null, with one that candidate (the stat rules take it without the
    // kill test), else `many`.
    private static Unit? SingleOrNone(ReadOnlySpan<Unit> candidates, int skip, out bool many)
    {
        var count = skip >= 0 ? candidates.Length - 1 : candidates.Length;
        many = count > 1;
        return count != 1 ? null : candidates[skip == 0 ? 1 : 0];
    }

    /// <summary>The second-lowest value; of two equal lowest values the later candidate is the second.</summary>
    public static Unit? GetSecondLowestStat(List<Unit> list, StatName stat, bool useKillPrediction)
    {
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
            var c = list.Random(random);
            if ((!withEnergy || c.SkillManager.HasSpecialSkill()) && (!useKillPrediction || !c.IsMarkedAsKilled))
            {
                return c;
            }
        }

        return withEnergy ? GetRandomUnit(list, false, useKillPrediction) : null;
    }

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
        fight.SharedLists.ReturnUnitList(group);
        return result;
    }

    public static Unit? GetSilencedThenStunnedTarget(Unit unit, List<Unit> list, bool useKillPrediction)
    {
        var result = NearestWithFlag(unit, list, silenced: true, useKillPrediction);
        return result ?? NearestWithFlag(unit, list, silenced: false, useKillPrediction);
    }

    public static void FilterToProfession(List<Unit> list, ProfessionType profession)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].ProfessionType != profession)
            {
                list.RemoveAt(i);
            }
        }
    }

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

    private static Unit? NearestOfProfession(Unit unit, List<Unit> list, ProfessionType profession, bool useKillPrediction, bool shrink)
    {
        if (shrink)
        {
            FilterToProfession(list, profession);
        }

        return NearestOfKind(unit, list, -1, (int)profession, byElement: false, useKillPrediction);
    }

    private static Unit? NearestOfElement(Unit unit, List<Unit> list, ElementType element, bool useKillPrediction, bool shrink)
    {
        if (shrink)
        {
            FilterToElementn(list, element);
        }

        return NearestOfKind(unit, list, -1, (int)element, byElement: true, useKillPrediction);
    }

    // The nearest candidate of one profession or element, first in list order among equal distances: what the
    // nearest rule chooses from the list shrunk to that kind.
    private static Unit? NearestOfKind(Unit unit, List<Unit> list, int skip, int kind, bool byElement, bool useKillPrediction)
    {
        Unit? best = null;
        var bestDistance = int.MaxValue;
        var x = unit.X;
        var candidates = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < candidates.Length; i++)
        {
            var c = candidates[i];
            if ((byElement ? (int)c.ElementType : (int)c.ProfessionType) != kind || i == skip)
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
