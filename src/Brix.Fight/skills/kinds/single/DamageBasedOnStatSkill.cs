namespace QuillMoor.FightCore;

/// <summary>Special skill: a projectile at the target deals the caster's stat × coefficient with the normal rolls.</summary>
public class DamageBasedOnStatSkill : SpecialSkill
{
    private DamageBasedOnStatSkillData _data = null!;
    private EnumColumn<StatName> _statForDamageColumn;
    private EnumColumn<SpecialStatSource> _specialStatSourceColumn;
    private StatName _statForDamage;

    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _data = data as DamageBasedOnStatSkillData ?? throw new ArgumentException("DamageBasedOnStatSkill.SetData wrong data: " + data);
        _statForDamage = _statForDamageColumn.Of(_data.StatForValue, data.Id, " StatForValue");

        // Checked so a bad row fails at set-up; the hit always reads the caster's stat.
        _specialStatSourceColumn.Of(_data.SpecialStatSource, data.Id, " SpecialStatSource");
    }

    protected override void Execute(Unit target)
    {
        base.Execute(target);
        LaunchProjectile(target);
    }

    protected override void OnProjectileHitTarget(Projectile projectile, Unit unit)
    {
        base.OnProjectileHitTarget(projectile, unit);
        DamageUnit(unit);
    }

    protected virtual void DamageUnit(Unit unit)
    {
        var owner = Unit!;
        var fight = owner.Fight;
        var amount = owner.GetTotalStatValue(_statForDamage) * _data.ValueCoef;
        var result = unit.Damage(null, this, amount, KindStats.Params(fight));
        if (KindStats.Landed(result))
        {
            OnDamageDealt(result);
            OnDamageDealtCumulative(result, 1);
        }

        KindStats.Return(fight, result);
    }
}
