namespace QuillMoor.FightCore;

/// <summary>Names which skills a rule applies to (see <see cref="Skill.IsTriggerSkillType"/>).</summary>
public enum TriggerSkillType
{
    None = 0,
    Any = 1,
    Basic = 2,
    Special = 3,
    Passive = 4,
    BasicOrSpecial = 5,
    BasicOrPassive = 6,
    PassiveOrSpecial = 7,
}
