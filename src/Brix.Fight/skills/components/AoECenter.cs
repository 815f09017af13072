namespace QuillMoor.FightCore;

/// <summary>Where an area lies relative to its center unit, seen from the caster.</summary>
public enum AoECenter
{
    None = 0,
    BehindTarget = 1,
    OnTarget = 2,
    BeforeTarget = 3,
}
