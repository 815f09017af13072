namespace QuillMoor.Game;

/// <summary>The stored record under "guild": the player's guild as the backend last reported it.</summary>
public sealed class MyGuildSessionData : ISessionData
{
    /// <summary>Id 0 means the player is in no guild.</summary>
    public GuildSessionData Guild { get; set; } = new();

    public GuildMemberSessionData Member { get; set; } = new();

    public GuildDungeonSessionData Dungeon { get; set; } = new();

    public List<GuildNotificationData>? Notifications { get; set; }

    public bool NewNotifications { get; set; }

    public bool NewInvitations { get; set; }

    public bool NewMails { get; set; }
}
