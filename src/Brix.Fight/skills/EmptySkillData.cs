namespace QuillMoor.FightCore;

/// <summary>Parameters of a skill without behaviour of its own.</summary>
public class EmptySkillData : SkillData
{
}
