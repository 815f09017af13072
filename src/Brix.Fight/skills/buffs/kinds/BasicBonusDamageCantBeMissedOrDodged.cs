namespace QuillMoor.FightCore;

/// <summary>The holder's next real basic hit cannot miss or be dodged and gains value as base damage; then one stack leaves.</summary>
public sealed class BasicBonusDamageCantBeMissedOrDodged : DamageStartBuff
{
    protected override void OnDamageStarted(Unit target, Skill skill, DamageParameters parameters, DamageResult result)
    {
        if (skill.Unit != Unit || !skill.IsTriggerSkillType(TriggerSkillType.Basic) || parameters.IsTestOnly)
        {
            return;
        }

        parameters.CanMiss = false;
        parameters.CanBeDodged = false;
        result.BaseDamage += Value;
        BuffManager!.RemoveOneStack(this, onlyDispellable: false, returnToPool: true);
    }
}
