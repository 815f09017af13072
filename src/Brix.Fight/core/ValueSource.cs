namespace QuillMoor.FightCore;

/// <summary>Where a skill component reads a value from.</summary>
public enum ValueSource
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
    DamageDealtByBuff = 9,
}
