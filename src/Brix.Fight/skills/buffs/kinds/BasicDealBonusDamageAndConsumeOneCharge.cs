namespace QuillMoor.FightCore;

/// <summary>A charge: the first stack multiplies the base damage of the holder's hits by value and leaves at its next update after a real hit.</summary>
public sealed class BasicDealBonusDamageAndConsumeOneCharge : DamageStartBuff
{
    protected override void OnDamageStarted(Unit target, Skill skill, DamageParameters parameters, DamageResult result)
    {
        if (skill.Unit != Unit || !BuffStacks.IsFirst(this, anyCaster: false))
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
