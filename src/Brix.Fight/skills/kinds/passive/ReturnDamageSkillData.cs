/*
 * Holds the settings of ReturnDamageSkill; TriggerSkillType limits which hits are answered.
 */
namespace QuillMoor.FightCore;

public class ReturnDamageSkillData : SkillData
{
    public float DamageCoef { get; set; }

    public string TriggerSkillType { get; set; } = string.Empty;
}
