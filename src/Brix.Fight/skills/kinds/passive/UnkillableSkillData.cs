/*
 * Adds no settings to SkillData, since UnkillableSkill reads none.
 */
namespace QuillMoor.FightCore;

public class UnkillableSkillData : SkillData
{
}
