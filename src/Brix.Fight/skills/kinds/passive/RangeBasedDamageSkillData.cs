/*
 * Holds the settings of RangeBasedDamageSkill; both range bounds are themselves excluded.
 */
namespace QuillMoor.FightCore;

public class RangeBasedDamageSkillData : SkillData
{
    public double DamageCoef { get; set; }

    public double MinRange { get; set; }

    public double MaxRange { get; set; }

    public float Chance { get; set; }
}
