/*
 * Adds no settings to SkillData; SuicideSkill.SetData accepts only this type.
 */
namespace QuillMoor.FightCore;

public class SuicideSkillData : SkillData
{
}
