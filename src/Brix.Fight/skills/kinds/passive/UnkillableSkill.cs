namespace QuillMoor.FightCore;

/// <summary>The owner never drops below 1 hit point: a lethal hit leaves it at 1 before the kill check.</summary>
public class UnkillableSkill : ListeningSkill, IPassiveSkill
{
    private readonly Action<Unit, Projectile, Skill, DamageResult> _onDamage;

    public UnkillableSkill() => _onDamage = OnUnitReceivedDamage;

    protected override void Subscribe(FightEvents events) => events.UnitReceivedDamage.Add(_onDamage);

    protected override void Unsubscribe(FightEvents events) => events.UnitReceivedDamage.Remove(_onDamage);

    private void OnUnitReceivedDamage(Unit unit, Projectile projectile, Skill skill, DamageResult result)
    {
        // Works even when the owner cannot use passive skills; only disabling the skill stops it.
        if (unit == Unit && IsEnabled && unit.Stats.Hp <= 0)
        {
            unit.Stats.Hp = 1;
        }
    }
}
