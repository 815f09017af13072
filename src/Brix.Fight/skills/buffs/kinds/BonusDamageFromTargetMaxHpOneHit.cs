namespace QuillMoor.FightCore;

/// <summary>The holder's next real basic hit adds the target's maximum hit points × value; then one stack leaves.</summary>
public sealed class BonusDamageFromTargetMaxHpOneHit : DamageBonusBuff
{
    protected override TriggerSkillType SkillType => TriggerSkillType.Basic;

    protected override bool IsOneHit => true;

    protected override bool TryGetBonus(Unit target, Skill skill, DamageResult result, out double bonus)
    {
        bonus = target.GetTotalStatValue(StatName.MaxHp) * Value;
        return true;
    }
}
