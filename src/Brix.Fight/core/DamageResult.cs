/*
 * Collects what happened in one hit, on top of the fields inherited from HitResult, and can also
 * serve as a running total over several hits. Clear empties it when it goes back to the pool, so
 * the values must be read before the return. MergeWith folds a second result into this one and
 * leaves that one unchanged.
 */
using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>Outcome of one hit. Pooled; the caller of <see cref="Unit.Damage"/> returns it when read.</summary>
public sealed class DamageResult : HitResult
{
    public bool IsMiss { get; set; }

    public bool IsDodge { get; set; }

    public double BaseDamage { get; set; }

    public double BonusDamage { get; set; }

    public double NonBonusDamage { get; set; }

    /// <summary>The result; after the chain it includes what shields absorbed.</summary>
    public double FinalDamage { get; set; }

    public double ShieldDamage { get; set; }

    public double HpBefore { get; set; }

    public double RelativeHpBefore { get; set; }

    public double HpTaken { get; set; }

    public double ElementBonus { get; set; }

    public bool IsTargetKilled { get; set; }

    public double OverkillHp { get; set; }

    /// <summary>
    /// A new property must be reset here too, because the pool hands the same object out again.
    /// </summary>
    public void Clear()
    {
        ClearShared();
        IsMiss = IsDodge = IsTargetKilled = false;
        BaseDamage = BonusDamage = NonBonusDamage = FinalDamage = ShieldDamage = 0;
        HpBefore = RelativeHpBefore = HpTaken = ElementBonus = OverkillHp = 0;
    }

    /// <summary>Adds another hit into this one (skills that hit several targets keep a total).</summary>
    public void MergeWith(DamageResult other)
    {
        MergeShared(other);
        BaseDamage += other.BaseDamage;
        FinalDamage += other.FinalDamage;
        ShieldDamage += other.ShieldDamage;
        HpTaken += other.HpTaken;
        ElementBonus += other.ElementBonus;
        OverkillHp += other.OverkillHp;
        // State before the hit is not summed: the total takes the values of the hit merged last,
        // so 100 and then 80 gives 80.
        HpBefore = other.HpBefore;
        RelativeHpBefore = other.RelativeHpBefore;
        // A total counts as a miss only while both sides are misses; one landed hit makes it false
        // for good, and so does starting from a cleared result. The dodge flag follows the same
        // rule.
        IsMiss = IsMiss && other.IsMiss;
        IsDodge = IsDodge && other.IsDodge;
        // One kill among the merged hits is enough, and later hits cannot unset it.
        IsTargetKilled = IsTargetKilled || other.IsTargetKilled;
    }

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "[DamageResult Caster:{0}, Target:{1}, Skill:{2}, IsTargetAlreadyDead:{3}, IsFromBuff:{4}, IsMiss:{5}, IsDodge:{6}, BaseDamage:{7}, BonusDamage:{8}, NonBonusDamage:{9}, NonBonusDamage:{10}, FinalDamage:{11}, ShieldDamage:{12}, HpTaken:{13}, ElementBonus:{14}, IsCritical:{15}, CriticalMult:{16}, IsTargetKilled:{17}, OverkillHp:{18}]",
        Caster, Target, Skill, IsTargetAlreadyDead, IsFromBuff, IsMiss, IsDodge, BaseDamage, BonusDamage, NonBonusDamage, NonBonusDamage, FinalDamage, ShieldDamage, HpTaken, ElementBonus, IsCritical, CriticalMult, IsTargetKilled, OverkillHp);
}
