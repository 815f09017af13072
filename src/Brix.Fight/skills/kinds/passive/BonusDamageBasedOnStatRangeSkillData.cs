/*
 * Holds the settings of BonusDamageBasedOnStatRangeSkill, which turns both stat strings into enums
 * once, when the data is set.
 */
namespace QuillMoor.FightCore;

public class BonusDamageBasedOnStatRangeSkillData : SkillData
{
    public double DamageCoef { get; set; }

    public string StatForValue { get; set; } = string.Empty;

    public string StatSource { get; set; } = string.Empty;

    public double MinStatValue { get; set; }

    public double MaxStatValue { get; set; }

    public float Chance { get; set; }
}
