using System.Text.Json.Serialization;

namespace QuillMoor.Game;

/// <summary>The badge records under "notifications", in the order they were created.</summary>
public sealed class NotificationsSessionData : IValidatedSessionData
{
    public List<NotificationSessionData> Notifications { get; set; } = new();

    /// <summary>Read from saves of the two-flag record that came before the list; never written.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? RewardsSentToMail { get; set; }

    /// <summary>Read from saves of the two-flag record that came before the list; never written.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? ArenaFullTickets { get; set; }

    public void Validate()
    {
        foreach (var record in Notifications)
        {
            if (record is null || !Enum.IsDefined((NotificationType)record.Type))
            {
                throw new InvalidDataException("notifications: missing record or unknown type");
            }
        }
    }

    /// <summary>Turns the flags of an older save into records, once.</summary>
    public void MigrateFlags()
    {
        if (RewardsSentToMail == true && !Notifications.Exists(n => n.Type == (int)NotificationType.RewardsSentToMail))
        {
            Notifications.Add(new NotificationSessionData { Type = (int)NotificationType.RewardsSentToMail });
        }

        if (ArenaFullTickets == true && !Notifications.Exists(n => n.Type == (int)NotificationType.ArenaFullTickets))
        {
            Notifications.Add(new NotificationSessionData { Type = (int)NotificationType.ArenaFullTickets });
        }

        RewardsSentToMail = null;
        ArenaFullTickets = null;
    }
}
