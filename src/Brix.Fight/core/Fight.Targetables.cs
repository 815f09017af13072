namespace QuillMoor.FightCore;

/// <summary>The targetable units of each team, kept between steps instead of being gathered for every choice.</summary>
public sealed partial class Fight
{
    private readonly List<Unit>[] _targetables = { new(9), new(9) };
    private readonly List<Unit>[] _teamsSeen = { new(9), new(9) };
    private readonly bool[] _flagsUnchanged = { false, false };

    /// <summary>
    /// The team's units that can be targeted, in team order: what <see cref="FightHelper.GetEnemyTeam"/> would
    /// gather. The list belongs to the fight and callers only read it. It is gathered again when the team list
    /// differs from the one it was gathered from, or after <see cref="InvalidateTargetables"/>.
    /// </summary>
    internal List<Unit> GetTargetables(int team)
    {
        var list = _targetables[team];
        var source = Teams[team];
        var seen = _teamsSeen[team];
        if (_flagsUnchanged[team] && SameUnits(source, seen))
        {
            return list;
        }

        list.Clear();
        seen.Clear();
        for (var i = 0; i < source.Count; i++)
        {
            seen.Add(source[i]);
            if (!source[i].Status.IsUntargetable)
            {
                list.Add(source[i]);
            }
        }

        _flagsUnchanged[team] = true;
        return list;
    }

    /// <summary>Called when a unit's untargetable flag flips.</summary>
    internal void InvalidateTargetables()
    {
        _flagsUnchanged[0] = false;
        _flagsUnchanged[1] = false;
    }

    private static bool SameUnits(List<Unit> a, List<Unit> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }

        for (var i = 0; i < a.Count; i++)
        {
            if (a[i] != b[i])
            {
                return false;
            }
        }

        return true;
    }
}
