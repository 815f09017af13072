namespace QuillMoor.FightCore;

/// <summary>Names of the states a trigger's status sets may require; any other text is a buff tag of the unit.</summary>
public static class TriggerStatus
{
    public const string None = "None";
    public const string Frozen = "Frozen";
    public const string Silenced = "Silenced";
    public const string Rooted = "Rooted";
    public const string Taunted = "Taunted";
    public const string Feared = "Feared";
    public const string Stunned = "Stunned";
    public const string Fire = "Fire";
    public const string Water = "Water";
    public const string Metal = "Metal";
    public const string Sun = "Sun";
    public const string Moon = "Moon";
    public const string Leader = "Leader";
    public const string Warrior = "Warrior";
    public const string Ranger = "Ranger";
    public const string Mage = "Mage";
    public const string Support = "Support";
    public const string MoreHp = "MoreHp";
    public const string PoisonTag = "PoisonTag";
    public const string BurnTag = "BurnTag";
}
