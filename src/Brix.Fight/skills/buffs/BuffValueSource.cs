namespace QuillMoor.FightCore;

/// <summary>What a buff entry's configured value is multiplied by when the buff is created.</summary>
public enum BuffValueSource
{
    None = 0,
    BuffValue = 1,
    Stat = 2,
    DamageDealt = 3,
    DamageDealtCumulative = 4,
    HealingDealt = 5,
    HealingDealtCumulative = 6,
    TotalDamageDealt = 7,
    TotalHealingDealt = 8,
}
