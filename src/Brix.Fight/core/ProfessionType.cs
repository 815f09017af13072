namespace QuillMoor.FightCore;

/// <summary>Class of a fighter.</summary>
public enum ProfessionType
{
    None = 0,
    Warrior = 1,
    Ranger = 2,
    Mage = 3,
    Support = 4,
}
