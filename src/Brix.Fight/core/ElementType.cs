namespace QuillMoor.FightCore;

/// <summary>Element of a fighter; decides element bonuses and advantage.</summary>
public enum ElementType
{
    None = 0,
    Water = 1,
    Fire = 2,
    Metal = 3,
    Sun = 4,
    Moon = 5,
}
