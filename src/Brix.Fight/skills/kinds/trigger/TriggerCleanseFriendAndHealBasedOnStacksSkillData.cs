/*
 * Columns that `TriggerCleanseFriendAndHealBasedOnStacksSkill` multiplies with the removed-buff
 * count into one heal.
 */
namespace QuillMoor.FightCore;

public class TriggerCleanseFriendAndHealBasedOnStacksSkillData : TriggerSkillData
{
    public double HealCoef { get; set; }

    public string StatForHeal { get; set; } = string.Empty;

    public double StackCoef { get; set; }
}
