namespace QuillMoor.FightCore;

/// <summary>The targetable units of each team, kept between steps instead of being gathered for every choice.</summary>
public sealed partial class Fight
{
    // One record per team instead of three arrays indexed by team: a choice reads one field, without bounds checks.
    private readonly TargetTable _targetables0 = new();
    private readonly TargetTable _targetables1 = new();

    // The two lists of Teams, made once by the constructor and never replaced; read here without the dictionary.
    private readonly List<Unit> _team0 = new(9);
    private readonly List<Unit> _team1 = new(9);

    /// <summary>
    /// The team's units that can be targeted, in team order: what <see cref="FightHelper.GetEnemyTeam"/> would
    /// gather. The list belongs to the fight and callers only read it. It is gathered again when the team list
    /// changed since it was gathered, or after <see cref="InvalidateTargetables"/>.
    /// </summary>
    internal List<Unit> GetTargetables(int team) => GetTargetTable(team).List;

    /// <summary>The team's targetable units with their positions and kill marks, gathered as <see cref="GetTargetables"/> is.</summary>
    internal TargetTable GetTargetTable(int team)
    {
        var table = team == 0 ? _targetables0 : _targetables1;
        var source = team == 0 ? _team0 : _team1;
        var version = ListVersion.Of(source);
        if (table.FlagsUnchanged && version == table.SeenVersion)
        {
            return table;
        }

        table.Gather(source);
        table.SeenVersion = version;
        table.FlagsUnchanged = true;
        return table;
    }

    /// <summary>Called when a unit's untargetable flag flips.</summary>
    internal void InvalidateTargetables()
    {
        _targetables0.FlagsUnchanged = false;
        _targetables1.FlagsUnchanged = false;
    }

    /// <summary>
    /// Set by the benchmarks only: the nearest-enemy choice walks the units instead of reading the flat table,
    /// so both can be timed in one run. Results are the same either way.
    /// </summary>
    internal bool TargetsByWalk { get; set; }

    /// <summary>The list of Teams for team 0 or 1, without the dictionary lookup.</summary>
    internal List<Unit> TeamList(int team) => team == 0 ? _team0 : _team1;
}
