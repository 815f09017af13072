/*
 * Damages an area in proportion to the stacks of a buff on the trigger target. The base calls
 * BeforeArea once per trigger to store the stack count, then DamageFor for each unit hit, so the
 * whole area shares one count.
 */
namespace QuillMoor.FightCore;

/// <summary>On its trigger, damages an area by the trigger target's stacks of a buff × coefficient × a stat.</summary>
public class TriggerAoEDamageBasedOnBuffStackSkill : TriggerAreaSkill
{
    private TriggerAoEDamageBasedOnBuffStackSkillData _data = null!;
    private StatName _statForDamage;
    private StatSource _statSource;
    private int _buffStacks;

    public override void SetData(SkillData data)
    {
        _data = data as TriggerAoEDamageBasedOnBuffStackSkillData ?? throw new ArgumentException("AoEDamageBasedOnStatSkill.SetData wrong data: " + data);
        base.SetData(data);
        _statForDamage = FightUtils.ToEnum<StatName>(_data.StatForValue, data.Id, " StatForValue");
        _statSource = FightUtils.ToEnum<StatSource>(_data.StatSource, data.Id, " StatSource");
    }

    /// <summary>
    /// Read before the first hit, so stacks changed by the hits do not alter the damage; without a
    /// target the count and the damage are 0.
    /// </summary>
    protected override void BeforeArea(Skill? skill, Unit? target) =>
        _buffStacks = target == null ? 0 : target.BuffManager.GetStackCount(_data.BuffId, null);

    /// <summary>
    /// With 4 stacks, a coefficient of 0.25 and a stat of 100 the damage is 4 × 0.25 × 100 = 100.
    /// </summary>
    protected override double DamageFor(Unit unit) =>
        _buffStacks * _data.ValueCoefPerStack * GetStatValue(_statForDamage, _statSource, Unit!, TriggerComponent);
}
