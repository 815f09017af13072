/*
 * Holds the switches HealCalculation reads to decide whether a dead target is accepted, which
 * coefficients apply and how the critical roll behaves.
 */
using System.Globalization;

namespace QuillMoor.FightCore;

/// <summary>Switches of one heal. Pooled; take it with <see cref="HealingParametersFactory.GetDefault"/>.</summary>
public sealed class HealingParameters
{
    /// <summary>The heal may target a dead unit.</summary>
    public bool IsResurrect { get; set; }

    public bool IsHealCoefActive { get; set; } = true;

    public bool IsReceiveHealCoefActive { get; set; } = true;

    public bool CanCrit { get; set; } = true;

    /// <summary>
    /// Has an effect only while CanCrit is true, as the whole critical step is skipped otherwise.
    /// </summary>
    public bool ForceCrit { get; set; }

    /// <summary>
    /// Must cover each switch with its initial value, because a pooled object still carries the
    /// previous heal's settings.
    /// </summary>
    public void SetDefaults()
    {
        IsResurrect = false;
        IsHealCoefActive = true;
        IsReceiveHealCoefActive = true;
        CanCrit = true;
        ForceCrit = false;
    }

    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "IsResurrect:{0}, IsHealCoefActive:{1}, IsReceiveHealCoefActive:{2}, CanCrit:{3}, ForceCrit:{4}",
        IsResurrect, IsHealCoefActive, IsReceiveHealCoefActive, CanCrit, ForceCrit);
}
