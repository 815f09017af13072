/*
 * Holds the settings of the stat-based projectile hit; Parse must run before CritValue is read,
 * because it turns the Crit text into the enum.
 */
namespace QuillMoor.FightCore;

/// <summary>A projectile hit for a share of one of the caster's stats.</summary>
public class DamageBasedOnStatSkillData : SpecialSkillData
{
    public string StatForValue { get; set; } = string.Empty;

    /// <summary>
    /// Multiplies the caster's total stat: a stat of 200 with 0.5 asks for 100 damage.
    /// </summary>
    public float ValueCoef { get; set; }

    public string SpecialStatSource { get; set; } = string.Empty;

    public string TargetTeam { get; set; } = string.Empty;

    public string Crit { get; set; } = string.Empty;

    public double DefaultArmorPenetration { get; set; }

    public Crit CritValue { get; private set; }

    public override void Parse()
    {
        base.Parse();
        CritValue = FightUtils.ToEnum<Crit>(Crit, Id, " Crit");
    }
}
