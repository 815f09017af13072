namespace QuillMoor.Game;

/// <summary>The permanent VIP benefits by the number the VIP screens and unlock questions use.</summary>
public enum VIPPermaBenefitsEnum
{
    XPGain = 0,
    GoldGain = 1,
    HSGain = 2,
    RawPrestigeGain = 3,
    HeroStorage = 4,
    WeaponStorage = 5,
    OfflineTime = 6,
    OfflineLootTime = 7,
    AdSkips = 8,
    DungeonTicket = 9,
    DungeonTicketMaxBuy = 10,
    TowerTicket = 11,
    ArenaTicket = 12,
    Skip = 13,
    EnergyBar = 14,
    MoreGemsSubscriptionMonthlyFragment = 15,
    MoreGemsSubscriptionMonthlyGem = 16,
    MoreGemsSubscriptionWeeklyGem = 17,
    MoreItemsDungeonShop = 18,
    MoreItemsPrestigeShop = 19,
    MoreItemsArenaShop = 20,
    MoreItemsRetirementShop = 21,
    MoreGuildQuestsRewards = 22,
}
