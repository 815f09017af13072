/*
 * Looks up one stat total for a skill from two stored choices: whose stat to read and which stat
 * it is. Init stores both along with the skill and must run before GetValue, which resolves them
 * again on each call and then asks the chosen unit for the total.
 */
namespace QuillMoor.FightCore;

/// <summary>Reads one effective stat of the skill's unit, the caster or the target for a skill.</summary>
public sealed class ValueComponent
{
    private Skill _skill = null!;
    private ValueSource _valueSource;
    private StatName _statName;
    private StatSource _statSource;

    public void Init(Skill skill, ValueSource valueSource, StatName statName, StatSource statSource)
    {
        _skill = skill;
        _valueSource = valueSource;
        _statName = statName;
        _statSource = statSource;
    }

    public double GetValue(Unit caster, Unit target)
    {
        var unit = _statSource switch
        {
            StatSource.Self => _skill.Unit!,
            StatSource.Caster => caster,
            StatSource.Target => target,
            _ => throw new InvalidOperationException("ValueComponent: Invalid stat source: " + _statSource),
        };
        // Only Stat uses the configured name; the damage and healing sources ignore it and map to
        // the stat of the same name. None, BuffValue and DamageDealtByBuff have no mapping here
        // and throw.
        var stat = _valueSource switch
        {
            ValueSource.Stat => _statName,
            ValueSource.DamageDealt => StatName.DamageDealt,
            ValueSource.DamageDealtCumulative => StatName.DamageDealtCumulative,
            ValueSource.HealingDealt => StatName.HealingDealt,
            ValueSource.HealingDealtCumulative => StatName.HealingDealtCumulative,
            ValueSource.TotalDamageDealt => StatName.TotalDamageDealt,
            ValueSource.TotalHealingDealt => StatName.TotalHealingDealt,
            _ => throw new InvalidOperationException("ValueComponent: Invalid value source: " + _valueSource),
        };
        return unit.GetTotalStatValue(stat);
    }
}
