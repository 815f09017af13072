namespace Brix.DataGen;

/// <summary>
/// The local notifications: one row per game timer, with its title and text codes, the device profile, the least
/// time after the player left and the repeat interval (minutes). Reminders that repeat come back once a day.
/// </summary>
internal static class NotificationSheets
{
    private static readonly (int Id, string Profile, int MinutesAfterLeaving, int RepeatMinutes)[] Rows =
    [
        (1, "loot", 30, 0),
        (2, "summon", 60, 0),
        (3, "summon", 60, 0),
        (4, "reset", 60, 0),
        (5, "reward", 30, 0),
        (6, "progress", 120, 0),
        (7, "tower", 60, 0),
        (8, "reward", 30, 1440),
        (9, "shop", 60, 0),
    ];

    public static void Write(SheetSet sheets)
    {
        foreach (var (id, profile, minutes, repeat) in Rows)
        {
            sheets.Add("PushNotifications").Set("def_id", id).Set("title", Code(id * 2 - 1)).Set("text", Code(id * 2)).Set("profile", profile)
                .Set("data", "").Set("time_from_player_last_action", minutes).Set("repeat_interval", repeat).Set("enabled", true);
        }
    }

    private static string Code(int n) => "NTF" + n.ToString("000", System.Globalization.CultureInfo.InvariantCulture);
}
