namespace QuillMoor.FightCore;

/// <summary>Hits of the skill named in the parameters on a Fire target add base × value (1 doubles the base).</summary>
public sealed class FrostBiteDealsDoubleDamageToFire : DamageBonusBuff
{
    protected override TriggerSkillType SkillType => TriggerSkillType.Any;

    protected override bool TryGetBonus(Unit target, Skill skill, DamageResult result, out double bonus)
    {
        bonus = result.BaseDamage * Value;
        return target.ElementType == ElementType.Fire && skill.Id == Parameters;
    }
}
