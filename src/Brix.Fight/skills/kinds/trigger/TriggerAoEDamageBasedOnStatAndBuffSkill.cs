/*
 * Deals area damage from a sum of stats and places buffs on the units of the area. On a trigger
 * the base first calls BeforeArea, which keeps the triggering skill, then DamageFor and AfterUnit
 * for each unit. AfterUnit runs whatever the damage result was, so a unit whose damage did not
 * land is still passed to the buff component.
 */
namespace QuillMoor.FightCore;

/// <summary>On its trigger, damages every unit of an area by a sum of stats × one coefficient, and buffs each unit hit.</summary>
public class TriggerAoEDamageBasedOnStatAndBuffSkill : TriggerAreaSkill
{
    private readonly BuffComponent _buffComponent = new();
    private TriggerAoEDamageBasedOnStatAndBuffSkillData _data = null!;
    private StatName[] _statForDamage = Array.Empty<StatName>();
    private StatSource[] _statSource = Array.Empty<StatSource>();
    private Skill? _triggerSkill;

    public override void SetData(SkillData data)
    {
        _data = data as TriggerAoEDamageBasedOnStatAndBuffSkillData ?? throw new ArgumentException("AoEDamageBasedOnStatSkill.SetData wrong data: " + data);
        base.SetData(data);
        _statForDamage = _data.Column(nameof(_data.StatForValue), _data.StatForValue, static t => ParseUtils.GetEnumArrayFromCommaString<StatName>(t, false));
        _statSource = _data.Column(nameof(_data.StatSource), _data.StatSource, static t => ParseUtils.GetEnumArrayFromCommaString<StatSource>(t, false));
        // StatSource sets how many terms are summed, so StatForValue may be longer but not
        // shorter: with 3 stats and 2 sources the third stat is ignored.
        if (_statForDamage.Length < _statSource.Length)
        {
            throw new FormatException("Skills row " + data.Id + ": StatForValue needs an entry for each StatSource");
        }
    }

    public override void AddToUnit(Unit unit)
    {
        base.AddToUnit(unit);
        BuffEntries.Bind(_buffComponent, this, _data, _data.Id);
    }

    protected override void BeforeArea(Skill? skill, Unit? target) => _triggerSkill = skill;

    /// <summary>
    /// This hook receives only the unit, so the source comes from the trigger component and the
    /// skill from the field set in BeforeArea.
    /// </summary>
    protected override void AfterUnit(Unit unit) =>
        _buffComponent.ProcessBuffSkillData(TriggerComponent.LastTriggerSource, unit, _triggerSkill);

    protected override double DamageFor(Unit unit)
    {
        var owner = Unit!;
        if (owner.Fight.FightLogEnabled)
        {
            owner.Fight.FightLog("TriggerAoEDamageBasedOnStatAndBuffSkill.DamageUnit Damage calculation started");
        }

        // Stats of 100 and 50 with a coefficient of 0.5 give 50 + 25 = 75.
        double damage = 0;
        for (var i = 0; i < _statSource.Length; i++)
        {
            damage += GetStatValue(_statForDamage[i], _statSource[i], owner, TriggerComponent) * _data.ValueCoef;
        }

        return damage;
    }

    protected override void OnReturnedToPool()
    {
        // Dropped so that a pooled object does not hold on to the last triggering skill.
        _triggerSkill = null;
        base.OnReturnedToPool();
    }
}
