namespace QuillMoor.FightCore;

/// <summary>Own hits gain base damage × coefficient when the damaged unit is strictly within a distance band.</summary>
public class RangeBasedDamageSkill : DamageBonusSkill
{
    private RangeBasedDamageSkillData _data = null!;

    protected override float Chance => _data.Chance;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as RangeBasedDamageSkillData ?? throw new ArgumentException("RangeBasedDamageSkill.SetData wrong data: " + data);
    }

    protected override bool TryGetBonus(Unit damaged, DamageResult result, out double bonus)
    {
        var distance = FightHelper.GetUnitDistance(damaged, Unit!);
        bonus = result.BaseDamage * _data.DamageCoef;
        return _data.MinRange < distance && distance < _data.MaxRange;
    }
}
