/*
 * Adds no columns; its type is what `TriggerBuffSkill.SetData` checks for.
 */
namespace QuillMoor.FightCore;

public class TriggerBuffSkillData : TriggerBuffColumnsSkillData
{
}
