namespace QuillMoor.FightCore;

/// <summary>
/// A buff that answers the damage calculation's bonus request for hits of its holder's skills. The kind
/// says which hits count and how much it adds; one-hit kinds leave after a real hit they answered.
/// </summary>
public abstract class DamageBonusBuff : CustomBuff
{
    // Built once per object so adding the buff allocates nothing.
    private readonly Action<Unit, Projectile, Skill, DamageResult, DamageParameters, Signal<double, DamageResult>> _onBonus;

    protected DamageBonusBuff()
    {
        _onBonus = OnDamageBonus;
    }

    /// <summary>The skill types of the holder whose hits get the bonus.</summary>
    protected virtual TriggerSkillType SkillType => TriggerSkillType.BasicOrSpecial;

    /// <summary>True for kinds that act on real hits only and then remove one stack.</summary>
    protected virtual bool IsOneHit => false;

    public override void OnAdded()
    {
        base.OnAdded();
        Unit!.Fight.Events.UnitDamageBonus.Add(_onBonus);
    }

    public override void OnRemoved()
    {
        Unit!.Fight.Events.UnitDamageBonus.Remove(_onBonus);
        base.OnRemoved();
    }

    /// <summary>Whether the hit on <paramref name="target"/> concerns this buff; by default a hit of the holder's own skill.</summary>
    protected virtual bool Concerns(Unit target, Skill skill) => skill.Unit == Unit && skill.IsTriggerSkillType(SkillType);

    /// <summary>The amount to add, or false to stay silent.</summary>
    protected abstract bool TryGetBonus(Unit target, Skill skill, DamageResult result, out double bonus);

    private void OnDamageBonus(Unit target, Projectile projectile, Skill skill, DamageResult result, DamageParameters parameters, Signal<double, DamageResult> reply)
    {
        if (Unit == null || !Concerns(target, skill) || (IsOneHit && parameters.IsTestOnly))
        {
            return;
        }

        if (!TryGetBonus(target, skill, result, out var bonus))
        {
            return;
        }

        reply.Dispatch(bonus, result);
        if (IsOneHit)
        {
            BuffManager!.RemoveOneStack(this, onlyDispellable: false, returnToPool: true);
        }
    }
}
