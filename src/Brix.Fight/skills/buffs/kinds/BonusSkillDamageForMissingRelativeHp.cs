/*
 * Turns the holder's lost hit points into a skill damage bonus by listening to the fight's damage
 * and heal events. Both handlers lead to one recalculation, which stores the new contribution in
 * the buff's stat fields and invalidates the holder's cached total.
 */
namespace QuillMoor.FightCore;

/// <summary>
/// Raises the holder's skill damage coefficient by (1 − relative Hp) × value, recalculated whenever the holder
/// is damaged or healed; until the first of those it adds nothing.
/// </summary>
public sealed class BonusSkillDamageForMissingRelativeHp : CustomBuff
{
    private readonly Action<Unit, Projectile, Skill, DamageResult> _onDamaged;
    private readonly Action<Unit, Projectile, Skill, HealingResult> _onHealed;

    public BonusSkillDamageForMissingRelativeHp()
    {
        _onDamaged = OnDamaged;
        _onHealed = OnHealed;
    }

    public override void OnAdded()
    {
        base.OnAdded();
        var events = Unit!.Fight.Events;
        events.UnitReceivedDamage.Add(_onDamaged);
        events.UnitReceivedHeal.Add(_onHealed);
    }

    public override void OnRemoved()
    {
        // The same delegate instances are taken off before the base removal runs, while Unit still
        // leads to the fight.
        var events = Unit!.Fight.Events;
        events.UnitReceivedDamage.Remove(_onDamaged);
        events.UnitReceivedHeal.Remove(_onHealed);
        base.OnRemoved();
    }

    private void OnDamaged(Unit unit, Projectile projectile, Skill skill, DamageResult result) => Recalculate(unit);

    private void OnHealed(Unit unit, Projectile projectile, Skill skill, HealingResult result) => Recalculate(unit);

    private void Recalculate(Unit unit)
    {
        // The events report hits and heals of other units too, so those are filtered out here.
        var holder = Unit;
        if (holder == null || unit != holder)
        {
            return;
        }

        StatName = StatName.SkillDamageCoef;
        IsStatSet = true;
        // Replaces the last contribution instead of adding to it: relative Hp 0.3 with Value 0.5
        // gives 0.35, and full hit points give 0.
        StatValue = (1 - holder.GetRelativeHp()) * Value;
        holder.InvalidateStatCache(StatName.SkillDamageCoef);
        if (holder.Fight.FightLogEnabled)
        {
            holder.Fight.FightLog("BonusSkillDamageForMissingRelativeHp.Recalculate StatName:" + StatName);
        }
    }
}
