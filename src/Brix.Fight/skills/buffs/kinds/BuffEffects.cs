namespace QuillMoor.FightCore;

/// <summary>Heals and hits that buff kinds deal in the name of the skill that created them, with the skill's bookkeeping.</summary>
internal static class BuffEffects
{
    /// <summary>Heals the buff's holder by the amount; nothing when the buff has no skill.</summary>
    public static void HealHolder(Buff buff, double amount)
    {
        var skill = buff.Skill;
        var holder = buff.Unit;
        if (skill == null || holder == null)
        {
            return;
        }

        var result = holder.Heal(null, skill, amount, null);
        skill.OnHealingDealt(result);
        skill.OnHealingDealtCumulative(result, 1);
        holder.Fight.Factories.HealingResultFactory.Return(result);
    }

    /// <summary>Deals a hit to the unit by the skill, reports it to the skill and as damage of the buff, and gives the result back.</summary>
    public static void Hit(Buff buff, Unit target, Skill skill, double damage, DamageParameters parameters)
    {
        var fight = target.Fight;
        var result = target.Damage(null, skill, damage, parameters);
        skill.OnDamageDealt(result);
        skill.OnDamageDealtCumulative(result, 1);
        fight.Events.BuffDealtDamage.Dispatch(buff, result.Target!, result);
        fight.Records.Return(result);
    }
}
