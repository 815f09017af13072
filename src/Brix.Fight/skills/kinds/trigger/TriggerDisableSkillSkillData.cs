/*
 * Adds no columns; its type is what `TriggerDisableSkillSkill.SetData` checks for.
 */
namespace QuillMoor.FightCore;

public class TriggerDisableSkillSkillData : SkillListTriggerSkillData
{
}
