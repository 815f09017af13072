namespace QuillMoor.FightCore;

/// <summary>The holder's next real hit adds (1 − the target's relative Hp) × base × value; then one stack leaves.</summary>
public sealed class BonusDamageFromMissingHpOneHit : DamageBonusBuff
{
    protected override bool IsOneHit => true;

    protected override bool TryGetBonus(Unit target, Skill skill, DamageResult result, out double bonus)
    {
        bonus = (1 - target.GetRelativeHp()) * result.BaseDamage * Value;
        return true;
    }
}
