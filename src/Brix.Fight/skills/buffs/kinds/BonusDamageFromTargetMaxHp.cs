namespace QuillMoor.FightCore;

/// <summary>Hits of the holder add the target's maximum hit points × value.</summary>
public sealed class BonusDamageFromTargetMaxHp : DamageBonusBuff
{
    protected override bool TryGetBonus(Unit target, Skill skill, DamageResult result, out double bonus)
    {
        bonus = target.GetTotalStatValue(StatName.MaxHp) * Value;
        return true;
    }
}
