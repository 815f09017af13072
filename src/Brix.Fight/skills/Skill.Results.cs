/*
 * Records damage, healing and shields in the skill's Stats and adds the running totals to its
 * unit's Stats as well. Damage and healing each have two entry points: one keeps the last amount
 * and the totals, the other adds to a per-use sum and passes on the number of targets. A shield
 * does all of this in one call and sends no signal. Skill.Use sets the per-use sums back to 0, so
 * they hold what was reported since the last use.
 */
namespace QuillMoor.FightCore;

/// <summary>
/// The bookkeeping of what a skill dealt: its own totals, its unit's totals and the dealt signals. Performance: a
/// signal that nobody listens to, in the fight or in the views, is not sent.
/// </summary>
public abstract partial class Skill
{
    /// <summary>Bookkeeping after one hit: the skill's and the unit's totals, then <see cref="FightEvents.SkillDealtDamage"/>.</summary>
    public void OnDamageDealt(DamageResult result)
    {
        // Both are null until AddToUnit and again after the return to the pool; a result reported
        // then is dropped, so it cannot dirty the totals the pool reset has cleared.
        if (Unit == null || Fight == null)
        {
            return;
        }

        if (Fight.FightLogEnabled)
        {
            Fight.FightLog("FIGHT Skill.OnDamageDealt " + this + ", damageResult: " + result);
        }

        var damage = result.FinalDamage;
        // Set keeps only this hit while Add accumulates: hits of 30 and then 20 leave DamageDealt
        // at 20 and raise both totals by 50.
        Stats.Set(StatName.DamageDealt, damage);
        Stats.Add(StatName.TotalDamageDealt, damage);
        Unit.Stats.Add(StatName.TotalDamageDealt, damage);
        // Damage from a buff counts in the totals but sends no signal. The dispatch comes last, so
        // a handler reading the totals finds this hit included.
        if (!result.IsFromBuff && FightEventMapping.IsHeard(Fight.Events.SkillDealtDamage.Count, Fight.VisualEvents.SkillDealtDamage.Count))
        {
            Fight.Events.SkillDealtDamage.Dispatch(this, result);
        }
    }

    public void OnDamageDealtCumulative(DamageResult result, int targetsCount)
    {
        if (Unit == null || Fight == null)
        {
            return;
        }

        if (Fight.FightLogEnabled)
        {
            Fight.FightLog("FIGHT Skill.OnDamageDealtCumulative " + this + ", targetsCount: " + targetsCount.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", damageResult: " + result);
        }

        // Only the skill's own table keeps this sum; the unit's total grows in OnDamageDealt.
        Stats.Add(StatName.DamageDealtCumulative, result.FinalDamage);
        if (!result.IsFromBuff && FightEventMapping.IsHeard(Fight.Events.SkillDealtDamageCumulative.Count, Fight.VisualEvents.SkillDealtDamageCumulative.Count))
        {
            Fight.Events.SkillDealtDamageCumulative.Dispatch(this, result, targetsCount);
        }
    }

    public void OnHealingDealt(HealingResult result)
    {
        if (Unit == null || Fight == null)
        {
            return;
        }

        if (Fight.FightLogEnabled)
        {
            Fight.FightLog("FIGHT Skill.OnHealingDealt " + this + ", healingResult: " + result);
        }

        Stats.Set(StatName.HealingDealt, result.FinalHeal);
        Stats.Add(StatName.TotalHealingDealt, result.FinalHeal);
        Unit.Stats.Add(StatName.TotalHealingDealt, result.FinalHeal);
        if (!result.IsFromBuff && FightEventMapping.IsHeard(Fight.Events.SkillDealtHealing.Count, Fight.VisualEvents.SkillDealtHealing.Count))
        {
            Fight.Events.SkillDealtHealing.Dispatch(this, result);
        }
    }

    public void OnHealingDealtCumulative(HealingResult result, int targetsCount)
    {
        if (Unit == null || Fight == null)
        {
            return;
        }

        if (Fight.FightLogEnabled)
        {
            Fight.FightLog("FIGHT Skill.OnHealingDealtCumulative " + this + ", targetsCount: " + targetsCount.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", healingResult: " + result);
        }

        // The target count does not scale the sum; it only goes to the log and the signal.
        Stats.Add(StatName.HealingDealtCumulative, result.FinalHeal);
        if (!result.IsFromBuff && FightEventMapping.IsHeard(Fight.Events.SkillDealtHealingCumulative.Count, Fight.VisualEvents.SkillDealtHealingCumulative.Count))
        {
            Fight.Events.SkillDealtHealingCumulative.Dispatch(this, result, targetsCount);
        }
    }

    public void OnShieldDealt(int value)
    {
        // Fight is needed only for the log here, so its absence does not stop the bookkeeping.
        if (Unit == null)
        {
            return;
        }

        if (Fight != null && Fight.FightLogEnabled)
        {
            Fight.FightLog("FIGHT Skill.OnShieldDealt " + this + ", value: " + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        // AddNewBuffToUnit casts the buff's value to int, so a shield of 12.9 arrives and is
        // counted as 12.
        Stats.Set(StatName.ShieldDealt, value);
        Stats.Add(StatName.ShieldDealtCumulative, value);
        Stats.Add(StatName.TotalShieldDealt, value);
        Unit.Stats.Add(StatName.TotalShieldDealt, value);
    }
}
