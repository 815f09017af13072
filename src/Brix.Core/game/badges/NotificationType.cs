namespace QuillMoor.Game;

/// <summary>What a badge record is about; the object id's meaning depends on the type.</summary>
public enum NotificationType
{
    Unknown = 0,
    Heroes = 1,
    Fragments = 2,
    Weapons = 3,
    Currencies = 4,
    Items = 5,
    Loop = 6,
    HeroesInstances = 7,
    WeaponsInstances = 8,
    FragmentFirstTime = 9,
    ItemType = 10,
    FragmentsReady = 11,
    RewardsSentToMail = 12,
    QuestsInstances = 13,
    DailyQuestCompleted = 14,
    WeeklyQuestCompleted = 15,
    MonthlyQuestCompleted = 16,
    DungeonStarted = 17,
    ArenaFullTickets = 18,
    ArenaOpen = 19,
    EventNewLocked = 20,
    EventReady = 21,
    EventGeneralNotification = 22,
    FreeSubscriptionPopup = 23,
    FreeSubscriptionHUDButton = 24,
}
