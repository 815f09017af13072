/*
 * Scales the bonus with a stat and leaves the event handling and the chance roll to
 * DamageBonusSkill. SetData parses the stat name and source that TryGetBonus reads on each hit.
 */
namespace QuillMoor.FightCore;

/// <summary>Own hits gain base damage × coefficient × a stat of the caster or of the damaged unit.</summary>
public class BonusDamageBasedOnStatSkill : DamageBonusSkill
{
    private BonusDamageBasedOnStatSkillData _data = null!;
    private StatSource _statSource;
    private StatName _statName;

    protected override float Chance => _data.Chance;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as BonusDamageBasedOnStatSkillData ?? throw new ArgumentException("BonusDamageBasedOnStatSkill.SetData wrong data: " + data);
        _statSource = FightUtils.ToEnum<StatSource>(_data.StatSource, data.Id, " StatSource");
        _statName = FightUtils.ToEnum<StatName>(_data.StatForValue, data.Id, " StatForValue");
    }

    protected override bool TryGetBonus(Unit damaged, DamageResult result, out double bonus)
    {
        var stat = KindStats.CasterOr(_statName, _statSource, result.Caster!, damaged);
        // With a stat of 50, base damage 200 and ValueCoef 0.01, the bonus is 50 × 2 = 100.
        bonus = stat * (result.BaseDamage * _data.ValueCoef);
        return true;
    }
}
