/*
 * Answers the fight's true damage event with a bonus for the holder's basic hits, from OnAdded
 * until OnRemoved.
 */
namespace QuillMoor.FightCore;

/// <summary>Basic hits of the holder gain value × their damage after armor as bonus damage.</summary>
public sealed class TrueDamage : CustomBuff
{
    /// <summary>
    /// One delegate kept for the buff's lifetime, so Remove gets the same instance that Add got.
    /// </summary>
    private readonly Action<Unit, Projectile, Skill, DamageResult, DamageParameters, Signal<double, DamageResult>> _onTrueDamageBonus;

    public TrueDamage()
    {
        _onTrueDamageBonus = OnTrueDamageBonus;
    }

    public override void OnAdded()
    {
        base.OnAdded();
        Unit!.Fight.Events.UnitTrueDamageBonus.Add(_onTrueDamageBonus);
    }

    public override void OnRemoved()
    {
        Unit!.Fight.Events.UnitTrueDamageBonus.Remove(_onTrueDamageBonus);
        base.OnRemoved();
    }

    private void OnTrueDamageBonus(Unit damaged, Projectile projectile, Skill skill, DamageResult result, DamageParameters parameters, Signal<double, DamageResult> reply)
    {
        if (Unit != null && skill.Unit == Unit && skill.IsTriggerSkillType(TriggerSkillType.Basic))
        {
            // The bonus goes out through the reply signal and the result is not changed here: 200
            // non-bonus damage at value 0.3 replies 60.
            reply.Dispatch(result.NonBonusDamage * Value, result);
        }
    }
}
