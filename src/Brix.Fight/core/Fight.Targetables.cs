using System.Runtime.InteropServices;

namespace QuillMoor.FightCore;

/// <summary>The targetable units of each team, kept between steps instead of being gathered for every choice.</summary>
public sealed partial class Fight
{
    // One record per team instead of three arrays indexed by team: a choice reads one field, without bounds checks.
    private readonly TeamTargetables _targetables0 = new();
    private readonly TeamTargetables _targetables1 = new();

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
        var targetables = team == 0 ? _targetables0 : _targetables1;
        var list = targetables.List;
        var source = CollectionsMarshal.AsSpan(team == 0 ? _team0 : _team1);
        if (targetables.FlagsUnchanged && SameUnits(source, targetables.Seen.AsSpan(0, targetables.SeenCount)))
        {
            return list;
        }

        if (targetables.Seen.Length < source.Length)
        {
            targetables.Seen = new Unit[source.Length * 2];
        }

        list.Clear();
        source.CopyTo(targetables.Seen);
        targetables.SeenCount = source.Length;
        for (var i = 0; i < source.Length; i++)
        {
            if (!source[i].Status.IsUntargetable)
            {
                list.Add(source[i]);
            }
        }

        targetables.FlagsUnchanged = true;
        return list;
    }

    /// <summary>Called when a unit's untargetable flag flips.</summary>
    internal void InvalidateTargetables()
    {
        _targetables0.FlagsUnchanged = false;
        _targetables1.FlagsUnchanged = false;
    }

    /// <summary>The list of Teams for team 0 or 1, without the dictionary lookup.</summary>
    internal List<Unit> TeamList(int team) => team == 0 ? _team0 : _team1;

    // Outside code may change the team lists directly (tests do), so the lists are compared and not trusted.
    private static bool SameUnits(ReadOnlySpan<Unit> x, ReadOnlySpan<Unit> y)
    {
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

    // The targetable units of one team and the team list they were gathered from, that one as a plain array:
    // the check on every choice reads one object fewer than through a second list.
    private sealed class TeamTargetables
    {
        public readonly List<Unit> List = new(9);
        public Unit[] Seen = new Unit[9];
        public int SeenCount;
        public bool FlagsUnchanged;
    }
}
