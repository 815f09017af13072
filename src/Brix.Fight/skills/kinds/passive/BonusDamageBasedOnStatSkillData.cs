/*
 * Holds the settings of BonusDamageBasedOnStatSkill; ValueCoef is the share of base damage added
 * per stat point.
 */
namespace QuillMoor.FightCore;

public class BonusDamageBasedOnStatSkillData : SkillData
{
    public double ValueCoef { get; set; }

    public string StatForValue { get; set; } = string.Empty;

    public string StatSource { get; set; } = string.Empty;

    public float Chance { get; set; }
}
