/*
 * Carries the inputs and outcome of a heal as plain mutable values. One instance can stand for
 * several heals: MergeWith folds another result in, summing the amounts and collecting targets.
 * Clear wipes the state so that the pooled object can be used again.
 */
using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>Outcome of one heal. Pooled; the caller of <see cref="Unit.Heal"/> returns it when read.</summary>
public sealed class HealingResult
{
    public Unit? Caster { get; set; }

    public Unit? Target { get; set; }

    public List<Unit> AllTargets { get; } = new();

    public Projectile? Projectile { get; set; }

    public Skill? Skill { get; set; }

    public bool IsTargetAlreadyDead { get; set; }

    public double BaseHeal { get; set; }

    public double FinalHeal { get; set; }

    public double HpRestored { get; set; }

    public bool IsCritical { get; set; }

    public double CriticalMult { get; set; }

    public bool IsFromBuff { get; set; }

    /// <summary>
    /// Resets every property, so one added later must be reset here too or its value leaks into the
    /// next heal. The list is emptied, not replaced, because it has no setter.
    /// </summary>
    public void Clear()
    {
        AllTargets.Clear();
        Caster = null;
        Target = null;
        Projectile = null;
        Skill = null;
        IsTargetAlreadyDead = IsCritical = IsFromBuff = false;
        BaseHeal = FinalHeal = HpRestored = CriticalMult = 0;
    }

    /// <summary>
    /// Amounts add up (a BaseHeal of 100 merged with 50 gives 150), while Caster, Target,
    /// IsFromBuff and CriticalMult take the other result's values. Skill and Projectile stay as
    /// they were.
    /// </summary>
    public void MergeWith(HealingResult other)
    {
        Caster = other.Caster;
        Target = other.Target;
        if (other.Target != null)
        {
            // Only the other's Target is added, not its AllTargets, and a repeated target is
            // listed twice.
            AllTargets.Add(other.Target);
        }

        BaseHeal += other.BaseHeal;
        FinalHeal += other.FinalHeal;
        HpRestored += other.HpRestored;
        IsFromBuff = other.IsFromBuff;
        CriticalMult = other.CriticalMult;
        IsCritical = IsCritical && other.IsCritical;
        IsTargetAlreadyDead = IsTargetAlreadyDead || other.IsTargetAlreadyDead;
    }

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "[DamageResult Caster:{0}, Target:{1}, Skill:{2}, IsFromBuff:{3}, IsTargetAlreadyDead:{4}, BaseHeal:{5}, FinalHeal:{6}, HpRestored:{7}, IsCritical:{8}, CriticalMult:{9}]",
        Caster, Target, Skill, IsFromBuff, IsTargetAlreadyDead, BaseHeal, FinalHeal, HpRestored, IsCritical, CriticalMult);
}
