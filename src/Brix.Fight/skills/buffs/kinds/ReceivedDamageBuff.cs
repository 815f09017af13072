namespace QuillMoor.FightCore;

/// <summary>A buff that reacts to real hits after hit points changed (<see cref="FightEvents.UnitReceivedDamage"/>).</summary>
public abstract class ReceivedDamageBuff : CustomBuff
{
    private readonly Action<Unit, Projectile, Skill, DamageResult> _onReceived;

    protected ReceivedDamageBuff()
    {
        _onReceived = OnReceived;
    }

    public override void OnAdded()
    {
        base.OnAdded();
        Unit!.Fight.Events.UnitReceivedDamage.Add(_onReceived);
    }

    public override void OnRemoved()
    {
        Unit!.Fight.Events.UnitReceivedDamage.Remove(_onReceived);
        base.OnRemoved();
    }

    /// <summary>Called for every real hit of the fight while the buff lies on a unit.</summary>
    protected abstract void OnReceivedDamage(Unit damaged, Skill skill, DamageResult result);

    private void OnReceived(Unit damaged, Projectile projectile, Skill skill, DamageResult result)
    {
        if (Unit != null)
        {
            OnReceivedDamage(damaged, skill, result);
        }
    }
}
