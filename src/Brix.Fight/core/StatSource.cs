namespace QuillMoor.FightCore;

/// <summary>Whose stat a trigger-driven value is read from.</summary>
public enum StatSource
{
    None = 0,
    Self = 1,
    Caster = 2,
    Target = 3,
    TriggerSkill = 4,
}
