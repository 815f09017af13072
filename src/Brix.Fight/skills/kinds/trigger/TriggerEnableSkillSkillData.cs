/*
 * Adds no columns; its type is what `TriggerEnableSkillSkill.SetData` checks for.
 */
namespace QuillMoor.FightCore;

public class TriggerEnableSkillSkillData : SkillListTriggerSkillData
{
}
