namespace QuillMoor.FightCore;

/// <summary>
/// The readiness clock of a basic attack without the attack: it becomes ready and finishes like one, and its
/// use raises <see cref="FightEvents.UnitUsedSkill"/> (so the unit gains energy), but it releases nothing and
/// deals no damage. Gives units without a real attack the clock the AI needs before a special skill.
/// Its Targeting and Target stay None, so the AI's own target search finds no basic-attack target.
/// </summary>
public class FakeBasicAttackSkill : Skill, IBasicAttackSkill
{
    private readonly AttackClock _clock;
    private FakeBasicAttackSkillData _data = null!;

    // Whether the step is this class's alone (no kind adds to it); fixed per object.
    private readonly bool _plainStep;

    public FakeBasicAttackSkill()
    {
        _clock = new AttackClock(this, Execute);
        _plainStep = StepIsThatOf(typeof(FakeBasicAttackSkill));
    }

    public AttackClock Clock => _clock;

    public bool IsReady => _clock.IsReady;

    public bool IsFinished => _clock.IsFinished;

    public Targeting Targeting => Targeting.None;

    public Target Target => Target.None;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as FakeBasicAttackSkillData ?? throw new ArgumentException("FakeBasicAttackSkill.SetData wrong data: " + data);
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        _clock.Start(unit);
        RestWhileWaiting();
    }

    public override void Update(double deltaTime)
    {
        // Stepped while resting (by a direct call): the skipped passes come first.
        EndCountedRest();
        base.Update(deltaTime);
        _clock.Update(deltaTime);
        RestWhileWaiting();
        RestWhileCounting(deltaTime);
    }

    public override void Use(Unit target)
    {
        EndCountedRest();
        base.Use(target);
        _clock.Use(_data.ActionTime);
        RestWhileWaiting();
    }

    public void ResetCooldown()
    {
        EndCountedRest();
        _clock.ResetCooldown();
        RestWhileWaiting();
    }

    // A ready attack without timers is skipped by the skill manager until a use or a reset; not so a kind that adds to the step.
    private void RestWhileWaiting() => IsStepIdle = _plainStep && _clock.IsWaiting;

    // Steps that would only count the clock's times on are skipped and replayed on waking; not so for a kind that adds to the step.
    private void RestWhileCounting(double deltaTime)
    {
        // Not counted while two other skills of the unit rest so: the count would go unused.
        if (_plainStep && !IsStepIdle && Unit!.SkillManager.CanCountRest)
        {
            RestForPasses(_clock.PassesWithoutChange(deltaTime), deltaTime);
        }
    }

    protected override void CatchUp(int passes, double deltaTime) => _clock.CatchUp(passes, deltaTime);

    protected override void OnReturnedToPool()
    {
        _clock.Reset();
        base.OnReturnedToPool();
    }

    // Only the finish timer: no projectile, no damage.
    private void Execute() => _clock.StartFinish(_data.FinishTime);
}
