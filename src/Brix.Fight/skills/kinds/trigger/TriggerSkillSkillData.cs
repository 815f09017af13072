/*
 * Adds no columns; its type is what `TriggerSkillSkill.SetData` checks for.
 */
namespace QuillMoor.FightCore;

public class TriggerSkillSkillData : SkillListTriggerSkillData
{
}
