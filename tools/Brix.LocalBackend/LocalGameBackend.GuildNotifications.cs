using Brix.LocalBackend.World;
using QuillMoor.Game;

namespace Brix.LocalBackend;

/// <summary>
/// The guild notifications addressed to one player (expelled, promoted, demoted, accepted), kept until the player's
/// game shows the card and removes it, so a player who was offline finds them at the next guild read.
/// </summary>
public sealed partial class LocalGameBackend
{
    private static readonly string[] NotificationTypes = [GuildNotificationData.WELCOME, GuildNotificationData.KICK, GuildNotificationData.PROMOTE, GuildNotificationData.DEMOTE];

    private readonly List<GuildNotificationData> _guildNotifications = new();

    /// <summary>Every guild notification not removed yet, oldest first.</summary>
    public IReadOnlyList<GuildNotificationData> GuildNotifications => _guildNotifications;

    private void Notify(int player, string type, LocalGuild guild, int role = 0) => _guildNotifications.Add(new GuildNotificationData
    {
        Id = _guildNotifications.Count == 0 ? 1 : _guildNotifications.Max(n => n.Id) + 1,
        PlayerId = player,
        Type = type,
        GuildId = guild.Id,
        GuildName = guild.Name,
        Role = role,
        Emblem = new GuildEmblemData { Symbol = guild.EmblemSymbol, Border = guild.EmblemBorder, Background = guild.EmblemBackground },
        Level = guild.Level,
        DonationLevel = guild.DonationLevel,
        CreatedAt = Stamp(),
    });

    private List<GuildNotificationData> NotificationsOf(int player) => _guildNotifications.Where(n => n.PlayerId == player).ToList();

    /// <summary>Only the player's own notification goes; another's or an unknown id is left as it is.</summary>
    private void RemoveNotification(int player, int id) => _guildNotifications.RemoveAll(n => n.Id == id && n.PlayerId == player);

    /// <summary>Null when every kept notification has a good id, a known type and a player id.</summary>
    private static string? NotificationsProblem(List<GuildNotificationData> kept) =>
        kept.Exists(n => n.Id <= 0 || n.PlayerId <= 0 || !NotificationTypes.Contains(n.Type)) || kept.Select(n => n.Id).Distinct().Count() != kept.Count
            ? "a guild notification is kept twice, under a bad id, for no player or of an unknown kind"
            : null;
}
