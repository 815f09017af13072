/*
 * Carries the options of one damage calculation as plain mutable properties, so a single object
 * can be reused from hit to hit. A pooled instance comes back with its previous values, and either
 * SetDefaults or CopyFrom must overwrite them before use. Both methods assign every property, so a
 * new property has to be added to both, or a value from an earlier hit leaks into the next one.
 */
using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>Switches of one damage calculation. Pooled; take it with <see cref="DamageParametersFactory.GetDefault"/>.</summary>
public sealed class DamageParameters
{
    /// <summary>Compute only: no hit points change, no miss/dodge/shield/received signals, no totals.</summary>
    public bool IsTestOnly { get; set; }

    public bool CanMiss { get; set; } = true;

    public bool CanBeDodged { get; set; } = true;

    public bool CanCrit { get; set; } = true;

    public bool IsReducedByArmor { get; set; } = true;

    public bool IsElemental { get; set; } = true;

    public bool ForceDodge { get; set; }

    public bool ForceMiss { get; set; }

    public bool ForceCrit { get; set; }

    public bool IsFromBuff { get; set; }

    public bool CanBeTransfered { get; set; } = true;

    public double DefaultArmorPenetration { get; set; }

    /// <summary>
    /// The property initializers run only when an object is constructed, so a reused one gets the
    /// same starting values here; keep the two in step.
    /// </summary>
    public void SetDefaults()
    {
        IsElemental = true;
        IsTestOnly = false;
        ForceDodge = false;
        ForceMiss = false;
        ForceCrit = false;
        IsFromBuff = false;
        CanMiss = true;
        CanBeDodged = true;
        CanCrit = true;
        IsReducedByArmor = true;
        CanBeTransfered = true;
        DefaultArmorPenetration = 0;
    }

    /// <summary>
    /// Copies value by value, so changing the clone afterwards leaves the source as it was.
    /// </summary>
    public void CopyFrom(DamageParameters s)
    {
        IsTestOnly = s.IsTestOnly;
        CanMiss = s.CanMiss;
        CanBeDodged = s.CanBeDodged;
        CanCrit = s.CanCrit;
        IsReducedByArmor = s.IsReducedByArmor;
        IsElemental = s.IsElemental;
        ForceDodge = s.ForceDodge;
        ForceMiss = s.ForceMiss;
        ForceCrit = s.ForceCrit;
        IsFromBuff = s.IsFromBuff;
        CanBeTransfered = s.CanBeTransfered;
        DefaultArmorPenetration = s.DefaultArmorPenetration;
    }

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "IsTestOnly:{0}, CanMiss:{1}, CanBeDodged:{2}, CanCrit:{3}, IsReducedByArmor:{4}, IsElemental:{5}, ForceDodge:{6}, ForceMiss:{7}, ForceCrit:{8}, CanBeTransfered:{9}",
        IsTestOnly, CanMiss, CanBeDodged, CanCrit, IsReducedByArmor, IsElemental, ForceDodge, ForceMiss, ForceCrit, CanBeTransfered);
}
