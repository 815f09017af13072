namespace QuillMoor.FightCore;

/// <summary>
/// Takes value × the final damage of every transferable hit on an ally of the holder and deals it to the
/// living holder as a new hit, which its own armor and shields then reduce and which is never transferred again.
/// </summary>
public sealed class DamageReceivedTransfer : CustomBuff
{
    private readonly Action<Unit, Projectile, Skill, DamageParameters, DamageResult> _onFinalDamage;

    public DamageReceivedTransfer()
    {
        _onFinalDamage = OnFinalDamage;
    }

    public override void OnAdded()
    {
        base.OnAdded();
        Unit!.Fight.Events.UnitFinalDamageCalculated2.Add(_onFinalDamage);
    }

    public override void OnRemoved()
    {
        Unit!.Fight.Events.UnitFinalDamageCalculated2.Remove(_onFinalDamage);
        base.OnRemoved();
    }

    private void OnFinalDamage(Unit damaged, Projectile projectile, Skill skill, DamageParameters parameters, DamageResult result)
    {
        var holder = Unit;
        if (holder == null || !holder.Status.Alive || damaged == holder || damaged.Team != holder.Team || !parameters.CanBeTransfered)
        {
            return;
        }

        var moved = result.FinalDamage * Value;
        result.FinalDamage -= moved;
        var clone = holder.Fight.Factories.DamageParametersFactory.GetClone(parameters);
        clone.CanMiss = false;
        clone.CanBeTransfered = false;
        clone.CanBeDodged = false;
        BuffEffects.Hit(this, holder, skill, moved, clone);
    }
}
