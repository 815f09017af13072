/*
 * Answers each basic hit of the owner with an area strike around the unit that was hit.
 * OnUnitReceivedDamage stores the hit's base damage and starts the area component, which calls
 * DamageUnit for each unit it reaches and OnAreaFinished at the end. The three share
 * _basicBaseDamage, _totalDamageResult and _hitTargets, which describe one splash at a time.
 */
namespace QuillMoor.FightCore;

/// <summary>Each basic hit of the owner splashes onto the area around the unit hit, the unit itself included.</summary>
public class BasicAttackAoEModifierSkill : ListeningSkill, IPassiveSkill
{
    private readonly AoEComponent _aoEComponent = new();
    private readonly List<Unit> _hitTargets = new(8);
    private readonly Action<Unit, Projectile, Skill, DamageResult> _onDamage;
    private BasicAttackAoEModifierSkillData _data = null!;
    /// <summary>
    /// Running total of the current splash; null when none is being gathered.
    /// </summary>
    private DamageResult? _totalDamageResult;
    private double _basicBaseDamage;

    public BasicAttackAoEModifierSkill() => _onDamage = OnUnitReceivedDamage;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as BasicAttackAoEModifierSkillData ?? throw new ArgumentException("BasicAttackAoEModifierSkill.SetData wrong data: " + data);
    }

    public override void AddToUnit(Unit unit)
    {
        // The area is set up before the base joins the unit, so it is ready when hits are heard.
        AreaColumns.Init(_aoEComponent, unit, this, _data);
        base.AddToUnit(unit);
    }

    protected override void InitAfterConstructor()
    {
        base.InitAfterConstructor();
        _aoEComponent.SignalUnitHit.Add(DamageUnit);
        _aoEComponent.SignalFinished.Add(OnAreaFinished);
    }

    protected override void Subscribe(FightEvents events) => events.UnitReceivedDamage.Add(_onDamage);

    protected override void Unsubscribe(FightEvents events) => events.UnitReceivedDamage.Remove(_onDamage);

    protected override void OnReturnedToPool()
    {
        _hitTargets.Clear();
        base.OnReturnedToPool();
    }

    private void OnUnitReceivedDamage(Unit unit, Projectile projectile, Skill skill, DamageResult result)
    {
        var owner = Unit;
        if (owner == null || skill.Unit != owner || !skill.IsTriggerSkillType(TriggerSkillType.Basic) || !CanReact)
        {
            return;
        }

        // Starts the new splash with no targets, as its count is reported at the end.
        _hitTargets.Clear();

        // The basic hit's base damage as the calculation left it, before true damage, shields and caps.
        _basicBaseDamage = result.BaseDamage;
        _totalDamageResult = owner.Fight.Factories.DamageResultFactory.Get();
        _aoEComponent.Execute(unit, owner, unit);
    }

    private void DamageUnit(Unit unit)
    {
        var fight = Fight!;
        var parameters = KindStats.Params(fight);
        parameters.CanMiss = false;
        parameters.CanBeDodged = false;
        // With a DamageCoef of 0.5 and a base damage of 200, each unit is dealt 100 before its own
        // damage calculation.
        var result = unit.Damage(null, this, _data.DamageCoef * _basicBaseDamage, parameters);
        if (KindStats.Landed(result))
        {
            OnDamageDealt(result);
            _totalDamageResult?.MergeWith(result);
            // Only landed damage enters the total and the target count, while Use below runs for
            // every unit reached.
            _hitTargets.Add(unit);
        }

        // Given back only after it has been merged, since the total is built from its values.
        KindStats.Return(fight, result);
        Use(unit);
    }

    private void OnAreaFinished()
    {
        if (_totalDamageResult == null)
        {
            return;
        }

        OnDamageDealtCumulative(_totalDamageResult, _hitTargets.Count);
        KindStats.Return(Fight!, _totalDamageResult);
        // Dropped once returned, so a further finish signal cannot report or return the same
        // result twice.
        _totalDamageResult = null;
    }
}
