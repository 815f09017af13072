namespace QuillMoor.FightCore;

/// <summary>
/// A charge: while the holder carries the buff named in the parameters, its hits on Water targets have their
/// base damage multiplied by value; the first stack (any caster) acts and leaves at its next update after a real hit.
/// </summary>
public sealed class SkillDamageToWaterCoef : DamageStartBuff
{
    protected override void OnDamageStarted(Unit target, Skill skill, DamageParameters parameters, DamageResult result)
    {
        if (skill.Unit != Unit
            || target.ElementType != ElementType.Water
            || !BuffStacks.IsFirst(this, anyCaster: true)
            || !Unit!.BuffManager.HasBuff(Parameters, null))
        {
            return;
        }

        result.BaseDamage *= Value;
        if (!parameters.IsTestOnly)
        {
            IsMarkedForRemoval = true;
        }
    }
}
