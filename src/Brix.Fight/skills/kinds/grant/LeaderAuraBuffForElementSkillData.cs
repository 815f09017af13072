/*
 * Adds no column; LeaderAuraBuffForElementSkill.SetData requires this type.
 */
namespace QuillMoor.FightCore;

public class LeaderAuraBuffForElementSkillData : BuffColumnsSkillData
{
}
