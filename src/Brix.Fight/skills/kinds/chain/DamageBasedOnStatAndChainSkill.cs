namespace QuillMoor.FightCore;

/// <summary>Special skill: a projectile hit (normal rolls and armour) that then starts a chain from the unit hit.</summary>
public class DamageBasedOnStatAndChainSkill : ChainBasedOnStatSkill
{
    public override void SetData(SkillData data)
    {
        base.SetData(data);
        _ = data as DamageBasedOnStatAndChainSkillData ?? throw new ArgumentException("DamageBasedOnStatAndChainSkill.SetData wrong data: " + data);
    }

    // The finish countdown starts at the hit, not here.
    protected override void Execute(Unit target) => LaunchProjectile(target);

    protected override void OnProjectileHitTarget(Projectile projectile, Unit unit)
    {
        base.OnProjectileHitTarget(projectile, unit);
        DamageUnit(projectile, unit);
        StartChain(unit);
        OnSkillUsed();
    }

    protected virtual void DamageUnit(Projectile projectile, Unit unit)
    {
        var fight = Fight!;
        var result = unit.Damage(projectile, this, DirectAmount(unit), KindStats.Params(fight));
        if (KindStats.Landed(result))
        {
            OnDamageDealt(result);
        }

        KindStats.Return(fight, result);
    }
}
