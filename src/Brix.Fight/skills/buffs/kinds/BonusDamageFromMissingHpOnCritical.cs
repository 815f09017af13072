namespace QuillMoor.FightCore;

/// <summary>Critical hits of the holder add the target's missing hit points × value.</summary>
public sealed class BonusDamageFromMissingHpOnCritical : DamageBonusBuff
{
    protected override bool TryGetBonus(Unit target, Skill skill, DamageResult result, out double bonus)
    {
        bonus = target.GetMissingHp() * Value;
        return result.IsCritical;
    }
}
