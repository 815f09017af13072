namespace QuillMoor.FightCore;

/// <summary>Hits of the holder's skill named in the parameters cannot be dodged.</summary>
public sealed class SuperballCantBeDodged : DamageStartBuff
{
    protected override void OnDamageStarted(Unit target, Skill skill, DamageParameters parameters, DamageResult result)
    {
        if (result.Caster == Unit && skill.Id == Parameters)
        {
            parameters.CanBeDodged = false;
        }
    }
}
