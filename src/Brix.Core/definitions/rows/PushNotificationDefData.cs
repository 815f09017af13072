/*
 * Describes one push notification: its texts, profile and data, the time from the player's last
 * action and the repeat interval.
 */
using QuillMoor.BrixApplication;

namespace QuillMoor.Game;

/// <summary>A row of the sheet "PushNotifications".</summary>
public class PushNotificationDefData : Definition
{
    [PrimaryKey] public int def_id;
    public string title = "";
    public string text = "";
    public string profile = "";
    public string data = "";
    public int time_from_player_last_action;
    public int repeat_interval;
    public bool enabled;
}
