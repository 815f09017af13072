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
    /// changed since it was gathered, or after <see cref="InvalidateTargetables"/>.
    /// </summary>
    internal List<Unit> GetTargetables(int team)
    {
        var targetables = team == 0 ? _targetables0 : _targetables1;
        var list = targetables.List;
        var source = team == 0 ? _team0 : _team1;
        var version = ListVersion.Of(source);
        if (targetables.FlagsUnchanged && version == targetables.SeenVersion)
        {
            return list;
        }

        list.Clear();
        foreach (var unit in CollectionsMarshal.AsSpan(source))
        {
            if (!unit.Status.IsUntargetable)
            {
                list.Add(unit);
            }
        }

        targetables.SeenVersion = version;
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

    // Outside code may change the team lists directly (tests do), so the list's own change count is compared:
    // one read per choice instead of a walk over the team.
    private sealed class TeamTargetables
    {
        public readonly List<Unit> List = new(9);
        public int SeenVersion;
        public bool FlagsUnchanged;
    }
}
