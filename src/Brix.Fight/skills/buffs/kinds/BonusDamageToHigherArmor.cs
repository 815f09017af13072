namespace QuillMoor.FightCore;

/// <summary>Basic hits of the holder on a target with more armor add the holder's Dps × value.</summary>
public sealed class BonusDamageToHigherArmor : DamageBonusBuff
{
    protected override TriggerSkillType SkillType => TriggerSkillType.Basic;

    protected override bool TryGetBonus(Unit target, Skill skill, DamageResult result, out double bonus)
    {
        bonus = Unit!.GetTotalStatValue(StatName.Dps) * Value;
        return target.GetTotalStatValue(StatName.Armor) > Unit.GetTotalStatValue(StatName.Armor);
    }
}
