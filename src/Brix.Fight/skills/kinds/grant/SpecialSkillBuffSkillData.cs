namespace QuillMoor.FightCore;

/// <summary>The same columns as <see cref="BuffBasedOnStatSkillData"/>; a separate code on the Skills sheet.</summary>
public class SpecialSkillBuffSkillData : BuffBasedOnStatSkillData
{
}
