namespace QuillMoor.FightCore;

/// <summary>Units that a whole team must attack; the most recent one wins.</summary>
public sealed class ForceFocus
{
    private readonly List<Unit> _team0Targets = new(4);
    private readonly List<Unit> _team1Targets = new(4);

    // Both lists' entries together: every target choice asks, and nearly always neither list holds any.
    private int _count;

    /// <summary>The fight told of every change: its units' AIs keep decisions that depend on an empty focus.</summary>
    internal Fight? Owner { get; set; }

    /// <summary>Registers a unit as a target of the other team.</summary>
    public void AddTarget(Unit unit)
    {
        ListOf(unit.Team == 0 ? 1 : 0).Add(unit);
        _count++;
        Owner?.OnAIInputChanged();
    }

    public void RemoveTarget(Unit unit)
    {
        if (ListOf(unit.Team == 0 ? 1 : 0).Remove(unit))
        {
            _count--;
        }

        Owner?.OnAIInputChanged();
    }

    /// <summary>Forgets every target (a reused fight starts without any).</summary>
    public void Clear()
    {
        _team0Targets.Clear();
        _team1Targets.Clear();
        _count = 0;
        Owner?.OnAIInputChanged();
    }

    /// <summary>Whether either team has a target.</summary>
    internal bool IsEmpty => _count == 0;

    /// <summary>The newest target team <paramref name="team"/> must attack, or null.</summary>
    public Unit? GetTargetForTeam(int team)
    {
        if (_count == 0)
        {
            return null;
        }

        var list = ListOf(team);
        return list.Count > 0 ? list[^1] : null;
    }

    private List<Unit> ListOf(int team) => team == 0 ? _team0Targets : _team1Targets;
}
