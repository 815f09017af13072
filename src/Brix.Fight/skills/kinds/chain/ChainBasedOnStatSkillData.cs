/*
 * Carries the row of a stat-based chain. The starting amount is stat × ValueCoef × BaseJumpCoef,
 * and the jump columns configure the chain component.
 */
namespace QuillMoor.FightCore;

public class ChainBasedOnStatSkillData : SpecialSkillData
{
    public float BaseJumpCoef { get; set; }

    /// <summary>
    /// Applied before each chain hit, the first included: a starting amount of 100 with 0.5 deals
    /// 50, then 25.
    /// </summary>
    public float JumpCoef { get; set; }

    public int NumberOfJumps { get; set; }

    public bool CanHitSameAgain { get; set; }

    public bool IgnoreFirst { get; set; }

    public bool Heal { get; set; }

    public float Chance { get; set; }

    public string JumpTeam { get; set; } = string.Empty;

    public string JumpTargeting { get; set; } = string.Empty;

    public bool PreferringNonHitTarget { get; set; }

    public float ValueCoef { get; set; }

    public string StatForValue { get; set; } = string.Empty;

    public string SpecialStatSource { get; set; } = string.Empty;

    public string TargetTeam { get; set; } = string.Empty;

    public string Crit { get; set; } = string.Empty;

    public double DefaultArmorPenetration { get; set; }

    /// <summary>
    /// Holds On, the enum's zero value, until Parse has run.
    /// </summary>
    public Crit CritValue { get; private set; }

    public override void Parse()
    {
        base.Parse();
        CritValue = FightUtils.ToEnum<Crit>(Crit, Id, " Crit");
    }
}
