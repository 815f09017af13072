namespace QuillMoor.FightCore;

/// <summary>Rebuilds a skill's parameters from its definition (the skill-definition parser implements it).</summary>
public interface ISkillDataRestorer
{
    /// <summary>A fresh copy of the skill's default parameters; an error for a skill never parsed before.</summary>
    SkillData ReCreateSkillDataFromDefaultVersion(string skillId);
}
