namespace QuillMoor.FightCore;

/// <summary>Hits of the holder grow with the holder's missing hit points: (1 − relative Hp) × base × value × 100.</summary>
public sealed class BonusDamageFromMissingHp : DamageBonusBuff
{
    protected override bool TryGetBonus(Unit target, Skill skill, DamageResult result, out double bonus)
    {
        bonus = (1 - Unit!.GetRelativeHp()) * result.BaseDamage * Value * 100;
        return true;
    }
}
