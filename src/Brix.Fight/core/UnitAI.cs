namespace QuillMoor.FightCore;

/// <summary>Base of a unit's decision logic: the current target and the targeting overrides.</summary>
public abstract class UnitAI
{
    private Unit _unit = null!;

    public Unit Unit
    {
        get => _unit;
        set
        {
            _unit = value;
            Targeting.Owner = value;
        }
    }

    /// <summary>The unit the AI currently attacks; kept across <see cref="Reset"/>.</summary>
    public Unit? Target { get; protected set; }

    public TargetingPriorityList Targeting { get; } = new();

    public virtual void Init()
    {
    }

    public virtual void Update(double deltaTime)
    {
    }

    public virtual void Reset()
    {
    }

    public virtual void ForceSkillUse(string skillId, Unit target)
    {
    }

    /// <summary>Clears what a previous fight left (target and overrides) when the pooled unit gets new data.</summary>
    internal void ClearTarget()
    {
        Target = null;
        Targeting.Clear();
    }
}
