/*
 * Supplies the chance and the bonus for DamageBonusSkill, which does the listening, the roll and
 * the dispatch. SetData has to run first, because each hit reads the stat name and source parsed
 * there.
 */
namespace QuillMoor.FightCore;

/// <summary>Own hits gain base damage × coefficient while a stat lies strictly between two bounds.</summary>
public class BonusDamageBasedOnStatRangeSkill : DamageBonusSkill
{
    private BonusDamageBasedOnStatRangeSkillData _data = null!;
    private StatSource _statSource;
    private StatName _statName;

    protected override float Chance => _data.Chance;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as BonusDamageBasedOnStatRangeSkillData ?? throw new ArgumentException("BonusDamageBasedOnStatRangeSkill.SetData wrong data: " + data);
        _statSource = FightUtils.ToEnum<StatSource>(_data.StatSource, data.Id, " StatSource");
        _statName = FightUtils.ToEnum<StatName>(_data.StatForValue, data.Id, " StatForValue");
    }

    protected override bool TryGetBonus(Unit damaged, DamageResult result, out double bonus)
    {
        var stat = KindStats.CasterOr(_statName, _statSource, result.Caster!, damaged);
        bonus = result.BaseDamage * _data.DamageCoef;
        // Both bounds are excluded: with 10 and 20, a stat of 15 passes, but 10 and 20 do not.
        return _data.MinStatValue < stat && stat < _data.MaxStatValue;
    }
}
