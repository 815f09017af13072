namespace QuillMoor.Game;

/// <summary>The markets that have names of their own; event markets are reached through their event rows.</summary>
public enum MarketId
{
    Unknown = 0,
    Base = 1,
    Retirement = 2,
    Prestige = 3,
    Arena = 4,
    DungeonWater = 5,
    DungeonFire = 6,
    DungeonMetal = 7,
    DungeonSunMoon = 8,
    Guild = 9,
    RecyclingFrenzyMarket = 10,
    EventMarket = 11,
    CandyCornMarket = 12,
}
