namespace QuillMoor.Online.Notifications;

/// <summary>The game's notifications; the value is also the row id of the PushNotifications sheet and the id given to the device.</summary>
public enum NotificationId
{
    FullLoot = 1,
    FreeGoldenSummon = 2,
    FreeBasicSummon = 3,
    TimeMachineAvailable = 4,
    FirstDayReward = 5,
    FullProgress = 6,
    TowerTicketsFull = 7,
    DailyReward = 8,
    TimedPackReady = 9,
}
