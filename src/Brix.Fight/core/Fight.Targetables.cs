using System.Runtime.InteropServices;

namespace QuillMoor.FightCore;

/// <summary>The targetable units of each team, kept between steps instead of being gathered for every choice.</summary>
public sealed partial class Fight
{
    private readonly List<Unit>[] _targetables = { new(9), new(9) };
    private readonly List<Unit>[] _teamsSeen = { new(9), new(9) };
    private readonly bool[] _flagsUnchanged = { false, false };

    // The two lists of Teams, made once by the constructor and never replaced; read here without the dictionary.
    private readonly List<Unit> _team0 = new(9);
    private readonly List<Unit> _team1 = new(9);

    /// <summary>
    /// The team's units that can be targeted, in team order: what <see cref="FightHelper.GetEnemyTeam"/> would
    /// gather. The list belongs to the fight and callers only read it. It is gathered again when the team list
    /// differs from the one it was gathered from, or after <see cref="InvalidateTargetables"/>.
    /// </summary>
    internal List<Unit> GetTargetables(int team)
    {
        var list = _targetables[team];
        var source = team == 0 ? _team0 : _team1;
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

    // Outside code may change the team lists directly (tests do), so the lists are compared and not trusted.
    private static bool SameUnits(List<Unit> a, List<Unit> b)
    {
        var x = CollectionsMarshal.AsSpan(a);
        var y = CollectionsMarshal.AsSpan(b);
        if (x.Length != y.Length)
        {
            return false;
        }

        for (var i = 0; i < x.Length; i++)
        {
            if (x[i] != y[i])
            {
                return false;
            }
        }

        return true;
    }
}
