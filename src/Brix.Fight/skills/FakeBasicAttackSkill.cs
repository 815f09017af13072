using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>
/// The readiness clock of a basic attack without the attack: it becomes ready and finishes like one, and its
/// use raises <see cref="FightEvents.UnitUsedSkill"/> (so the unit gains energy), but it releases nothing and
/// deals no damage. Gives units without a real attack the clock the AI needs before a special skill.
/// Its Targeting and Target stay None, so the AI's own target search finds no basic-attack target.
/// </summary>
public class FakeBasicAttackSkill : Skill, IBasicAttackSkill
{
    private FakeBasicAttackSkillData _data = null!;

    public bool IsReady { get; private set; }

    public bool IsFinished { get; private set; } = true;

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
        IsFinished = true;
        Stats.Cooldown = unit.GetTotalStatValue(StatName.AtkSpeed) * unit.Fight.FightData.StartBasicAttack;
        if (unit.Fight.FightLogEnabled)
        {
            unit.Fight.FightLog(string.Format(CultureInfo.InvariantCulture, "BasicAttackSkill.AddToUnit Unit:{0}, Stats:{1}", unit, Stats));
        }
    }

    public override void Update(double deltaTime)
    {
        base.Update(deltaTime);
        Unit unit = Unit!;
        double atkSpeed = unit.GetTotalStatValue(StatName.AtkSpeed);
        if (!IsReady)
        {
            Stats.Cooldown += deltaTime;
            if (atkSpeed <= Stats.Cooldown)
            {
                IsReady = true;
            }
        }

        if (Stats.ActionTime > 0)
        {
            Stats.ActionTime -= deltaTime;
            if (Stats.ActionTime <= 0)
            {
                Execute();
            }
        }

        if (Stats.FinishTime > 0)
        {
            Stats.FinishTime -= deltaTime;
            if (Stats.FinishTime <= 0)
            {
                IsFinished = true;
            }
        }

        if (Fight!.FightLogEnabled)
        {
            Fight.FightLog(string.Format(CultureInfo.InvariantCulture, "BasicAttackSkill.Update Unit:{0}, Cooldown:{1}, currentAttackSpeed:{2}, isReady:{3}, ActionTime:{4}, FinishTime:{5}", unit, Stats.Cooldown, atkSpeed, IsReady, Stats.ActionTime, Stats.FinishTime));
        }
    }

    public override void Use(Unit target)
    {
        base.Use(target);
        if (Stats.ActionTime > 0)
        {
            Execute();
        }

        IsFinished = false;
        Stats.ActionTime = _data.ActionTime;
        ResetCooldown();
    }

    public void ResetCooldown()
    {
        IsReady = false;
        Stats.Cooldown = 0;
    }

    protected override void OnReturnedToPool()
    {
        IsReady = false;
        IsFinished = true;
        base.OnReturnedToPool();
    }

    // Only the finish timer: no projectile, no damage.
    private void Execute() => Stats.FinishTime = _data.FinishTime;
}
