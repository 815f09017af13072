namespace QuillMoor.FightCore;

/// <summary>A transfer's unit: the skill's own unit, or the unit its AI currently targets.</summary>
public enum BuffTransfer
{
    Self = 0,
    Target = 1,
}
