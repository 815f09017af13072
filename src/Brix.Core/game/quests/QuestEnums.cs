namespace QuillMoor.Game;

/// <summary>The four quest sets.</summary>
public enum QuestType
{
    Daily = 0,
    Weekly = 1,
    Monthly = 2,
    Initial = 3,
}

/// <summary>What a quest's objective aims at.</summary>
public enum QuestTarget
{
    DailyQuest = 0,
    WeeklyQuest = 1,
    MonthlyQuest = 2,
    Initial = 3,
    BasicKey = 4,
    GoldenKey = 5,
    Hearts = 6,
    Campaign = 7,
    Tower = 8,
    Arena = 9,
    Dungeon = 10,
    Market = 11,
    AnyShop = 12,
    Hero = 13,
    Weapon = 14,
    Friend = 15,
    Gem = 16,
}

/// <summary>What a quest counts; shared with the timed events, so not every value has a quest kind.</summary>
public enum QuestObjective
{
    CompleteQuest = 0,
    CompleteEvent = 1,
    Summon = 2,
    Summon5 = 3,
    Summon4 = 4,
    LevelUp = 5,
    Advance = 6,
    Evolve = 7,
    ClaimLoot = 8,
    ClaimDoubleLoot = 9,
    UseTicket = 10,
    RefreshMarket = 11,
    SendHearts = 12,
    Reset = 13,
    Spend = 14,
    WinFight = 15,
    Buy = 16,
    Equip = 17,
    SpendCurrency = 18,
    ReachStage = 19,
    Purchase = 20,
    ReachLevel = 21,
    HeroObjective = 22,
}
