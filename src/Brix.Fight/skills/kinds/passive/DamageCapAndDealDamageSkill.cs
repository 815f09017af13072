/*
 * Reacts to the calculated final damage of hits on the owner and rewrites it in the same
 * DamageResult the event passes in. A capped hit that is real and has an attacking unit then
 * triggers a counter hit, which starts the delay. Update runs that delay down, and until it is
 * spent the handler lets hits through uncapped.
 */
namespace QuillMoor.FightCore;

/// <summary>
/// Caps a big hit on the owner at a multiple of one of its stats and strikes the attacker back for another
/// stat × value, then cools down. A test calculation is capped but strikes nothing back.
/// </summary>
public class DamageCapAndDealDamageSkill : ListeningSkill, IPassiveSkill
{
    private readonly Action<Unit, Projectile, Skill, DamageParameters, DamageResult> _onFinal;
    private DamageCapAndDealDamageSkillData _data = null!;
    private TriggerSkillType _triggerSkillType;
    private StatName _statForCap;
    private StatName _statForDamageBack;
    private double _delay;

    public DamageCapAndDealDamageSkill() => _onFinal = OnUnitFinalDamageCalculated2;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as DamageCapAndDealDamageSkillData ?? throw new ArgumentException("DamageCapAndDealDamageSkill.SetData wrong data: " + data);
        _triggerSkillType = FightUtils.ToEnum<TriggerSkillType>(_data.TriggerSkillType, data.Id, " TriggerSkillType");
        _statForCap = FightUtils.ToEnum<StatName>(_data.StatForCap, data.Id, " StatForCap");
        _statForDamageBack = FightUtils.ToEnum<StatName>(_data.ReturnDamageStatForValue, data.Id, " ReturnDamageStatForValue");
        _delay = 0;
    }

    public override void Update(double deltaTime)
    {
        base.Update(deltaTime);
        if (_delay > 0)
        {
            // The last step may take the delay below zero, which counts as ready: 100 with steps
            // of 30 ends at -20 after four steps.
            _delay -= deltaTime;
        }
    }

    protected override void Subscribe(FightEvents events) => events.UnitFinalDamageCalculated2.Add(_onFinal);

    protected override void Unsubscribe(FightEvents events) => events.UnitFinalDamageCalculated2.Remove(_onFinal);

    private void OnUnitFinalDamageCalculated2(Unit unit, Projectile projectile, Skill skill, DamageParameters parameters, DamageResult result)
    {
        var owner = Unit;
        // Without the type check, two units with this skill could answer each other's strikes
        // without end.
        if (unit != owner || skill is DamageCapAndDealDamageSkill || !CanReact || _delay > 0 || !skill.IsTriggerSkillType(_triggerSkillType))
        {
            return;
        }

        // With a cap factor of 0.3 and a stat of 1000 the cap is 300, so a hit of 500 becomes 300,
        // while one of 300 passes unchanged and starts no delay.
        var cap = _data.MaximumDamageReceivedCap * owner.GetTotalStatValue(_statForCap);
        if (result.FinalDamage <= cap)
        {
            return;
        }

        result.FinalDamage = cap;
        // Leaving here keeps the delay untouched, so a test calculation does not use up the
        // cool-down.
        if (parameters.IsTestOnly || skill.Unit == null)
        {
            return;
        }

        var fight = owner.Fight;
        var back = owner.GetTotalStatValue(_statForDamageBack) * _data.ReturnDamageValue;
        var strike = KindStats.Params(fight);
        strike.CanMiss = false;
        strike.CanCrit = false;
        var struck = skill.Unit.Damage(null, this, back, strike);
        OnDamageDealt(struck);
        OnDamageDealtCumulative(struck, 1);
        KindStats.Return(fight, struck);
        _delay = _data.TriggerDelay;
        Use(owner);
    }
}
