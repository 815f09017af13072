namespace QuillMoor.FightCore;

/// <summary>Units that a whole team must attack; the most recent one wins.</summary>
public sealed class ForceFocus
{
    private readonly List<Unit> _team0Targets = new(4);
    private readonly List<Unit> _team1Targets = new(4);

    /// <summary>Registers a unit as a target of the other team.</summary>
    public void AddTarget(Unit unit) => ListOf(unit.Team == 0 ? 1 : 0).Add(unit);

    public void RemoveTarget(Unit unit) => ListOf(unit.Team == 0 ? 1 : 0).Remove(unit);

    /// <summary>Forgets every target (a reused fight starts without any).</summary>
    public void Clear()
    {
        _team0Targets.Clear();
        _team1Targets.Clear();
    }

    /// <summary>The newest target team <paramref name="team"/> must attack, or null.</summary>
    public Unit? GetTargetForTeam(int team)
    {
        var list = ListOf(team);
        return list.Count > 0 ? list[^1] : null;
    }

    private List<Unit> ListOf(int team) => team == 0 ? _team0Targets : _team1Targets;
}
