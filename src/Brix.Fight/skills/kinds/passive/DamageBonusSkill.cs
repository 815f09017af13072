namespace QuillMoor.FightCore;

/// <summary>
/// Base of the kinds that answer the damage calculation's bonus request for hits of their own unit: after a
/// chance roll, the answer is added to the hit's base damage.
/// </summary>
public abstract class DamageBonusSkill : ListeningSkill, IPassiveSkill
{
    private readonly Action<Unit, Projectile, Skill, DamageResult, DamageParameters, Signal<double, DamageResult>> _onBonus;

    protected DamageBonusSkill() => _onBonus = OnUnitDamageBonus;

    protected abstract float Chance { get; }

    /// <summary>The bonus for one hit, or false for none.</summary>
    protected abstract bool TryGetBonus(Unit damaged, DamageResult result, out double bonus);

    protected override void Subscribe(FightEvents events) => events.UnitDamageBonus.Add(_onBonus);

    protected override void Unsubscribe(FightEvents events) => events.UnitDamageBonus.Remove(_onBonus);

    private void OnUnitDamageBonus(Unit damaged, Projectile projectile, Skill skill, DamageResult result, DamageParameters parameters, Signal<double, DamageResult> answer)
    {
        // Other units' hits first, without a read of this unit's status.
        if (skill.Unit != Unit || !CanReact)
        {
            return;
        }

        if (Fight!.Random.Float(0f, 1f) >= Chance)
        {
            return;
        }

        if (TryGetBonus(damaged, result, out var bonus))
        {
            answer.Dispatch(bonus, result);
        }
    }
}
