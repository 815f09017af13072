namespace QuillMoor.FightCore;

/// <summary>
/// Base of the passive kinds driven by a trigger component: the component is bound from the row's trigger
/// columns when the skill joins a unit, and its triggers reach <see cref="OnTrigger"/> only while the skill is
/// on a unit, enabled, and its unit may use passive skills.
/// </summary>
public abstract class TriggerKindSkill : Skill, IPassiveSkill
{
    private TriggerSkillData _triggerData = null!;

    // Whether the step is this class's alone (no kind adds to it); fixed per object.
    private readonly bool _plainStep;

    protected TriggerKindSkill()
    {
        _plainStep = StepIsThatOf(typeof(TriggerKindSkill));
    }

    public TriggerComponent TriggerComponent { get; } = new();

    /// <summary>True when the skill may act: on a unit, enabled, and its unit may use passive skills.</summary>
    protected bool CanReact => Unit != null && IsEnabled && Unit.Status.CanUsePassiveSkills;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _triggerData = data as TriggerSkillData ?? throw new ArgumentException(GetType().Name + ".SetData wrong data: " + data);
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        TriggerComponent.Init(this, _triggerData.GetTriggerRecord());
    }

    public override void Update(double deltaTime)
    {
        base.Update(deltaTime);
        TriggerComponent.Update(deltaTime);
    }

    /// <summary>
    /// The trigger component reports whether its step has anything to do. Performance: a trigger without delay
    /// and without a per-step check is skipped by the skill manager until that changes.
    /// </summary>
    internal void OnTriggerStepChanged(bool needsStep)
    {
        // Only when the kind's step is this class's step alone: it has nothing to do while its trigger has nothing to do.
        IsStepIdle = !needsStep && _plainStep;
    }

    /// <summary>One trigger: its source, the skill that caused it (or none) and its target.</summary>
    protected abstract void OnTrigger(Unit? source, Skill? skill, Unit? target);

    protected override void InitAfterConstructor()
    {
        base.InitAfterConstructor();
        TriggerComponent.SignalTriggered.Add(OnTriggered);
    }

    private void OnTriggered(Unit source, Skill skill, Unit target)
    {
        if (CanReact)
        {
            OnTrigger(source, skill, target);
        }
    }
}
