/*
 * Carries the figures of one heal from HealCalculation to listeners and the caller, can add up
 * several heals, and is wiped through Clear when its pool takes it back.
 */
using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>Outcome of one heal. Pooled; the caller of <see cref="Unit.Heal"/> returns it when read.</summary>
public sealed class HealingResult : HitResult
{
    public double BaseHeal { get; set; }

    public double FinalHeal { get; set; }

    /// <summary>
    /// Measured after the cap at maximum hit points, so it can be lower than FinalHeal.
    /// </summary>
    public double HpRestored { get; set; }

    public void Clear()
    {
        ClearShared();
        BaseHeal = FinalHeal = HpRestored = 0;
    }

    /// <summary>
    /// Sums the amounts, so 30 restored merged with 20 gives 50; the other result is only read and
    /// still has to be returned by its holder.
    /// </summary>
    public void MergeWith(HealingResult other)
    {
        MergeShared(other);
        BaseHeal += other.BaseHeal;
        FinalHeal += other.FinalHeal;
        HpRestored += other.HpRestored;
    }

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "[DamageResult Caster:{0}, Target:{1}, Skill:{2}, IsFromBuff:{3}, IsTargetAlreadyDead:{4}, BaseHeal:{5}, FinalHeal:{6}, HpRestored:{7}, IsCritical:{8}, CriticalMult:{9}]",
        Caster, Target, Skill, IsFromBuff, IsTargetAlreadyDead, BaseHeal, FinalHeal, HpRestored, IsCritical, CriticalMult);
}
