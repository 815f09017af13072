/*
 * Defines the events through which MyGuildModel tells the screens what happened to the guild. The
 * model's methods trigger them on the multiplayer context's aggregator, mostly after updating the
 * guild record. Some carry their values, while the empty ones only signal that handlers should
 * read the model again.
 */
using QuillMoor.Common;
using QuillMoor.Game;

namespace QuillMoor.Online.Guild;

public sealed partial class MyGuildModel
{
    /// <summary>
    /// UpdateGuild raises this after storing the record, also when the player has no guild, so
    /// Guild may be an empty one.
    /// </summary>
    public sealed class GuildChangedEvent(GuildSessionData guild) : IEvent
    {
        public GuildSessionData Guild { get; } = guild;
    }

    /// <summary>
    /// GuildId is 0 when the creation reply had no data.
    /// </summary>
    public sealed class GuildCreatedEvent(int guildId) : IEvent
    {
        public int GuildId { get; } = guildId;
    }

    public sealed class GuildCreationFailedEvent(int code) : IEvent
    {
        public int Code { get; } = code;
    }

    /// <summary>
    /// An accepted donation has ErrorCode 0. A rejected one has its error code, with WasLevelUp
    /// false and both donation figures 0, so check Success before using them.
    /// </summary>
    public sealed class GuildDonationResultEvent(bool success, bool wasLevelUp, int errorCode, int donations, int donationLevel) : IEvent
    {
        public bool Success { get; } = success;

        public bool WasLevelUp { get; } = wasLevelUp;

        public int ErrorCode { get; } = errorCode;

        public int Donations { get; } = donations;

        public int DonationLevel { get; } = donationLevel;
    }

    /// <summary>
    /// IncreaseDonationLevel raises this once per level, so a donation that crosses two levels
    /// gives two events; UpdateDonation raises it once for a changed level, whatever the size of
    /// the step.
    /// </summary>
    public sealed class GuildDonationLevelUpEvent : IEvent
    {
    }

    /// <summary>
    /// A kick comes with a null name and emblem, while leaving passes on what the caller gave,
    /// which may also be null.
    /// </summary>
    public sealed class GuildLeavedEvent(bool kicked, string? guildName, GuildEmblemData? guildEmblem) : IEvent
    {
        public bool Kicked { get; } = kicked;

        public string? GuildName { get; } = guildName;

        public GuildEmblemData? GuildEmblem { get; } = guildEmblem;
    }

    public sealed class GuildJoinedEvent(bool showNotification) : IEvent
    {
        public bool ShowNotification { get; } = showNotification;
    }

    /// <summary>
    /// Raised even when no mail had this id, so handlers cannot take it as proof of a change.
    /// </summary>
    public sealed class GuildMailSeenEvent(int guildMailId) : IEvent
    {
        public int GuildMailId { get; } = guildMailId;
    }

    /// <summary>
    /// Also raised when the id was not in the list.
    /// </summary>
    public sealed class GuildMailDeletedEvent(int guildMailId) : IEvent
    {
        public int GuildMailId { get; } = guildMailId;
    }

    /// <summary>
    /// Raised both when mails arrive and when they have been downloaded; HasNewMails tells which.
    /// </summary>
    public sealed class NewMailsEvent : IEvent
    {
    }

    /// <summary>
    /// Follows a change to the notification or invitation flag, which handlers read back from the
    /// model.
    /// </summary>
    public sealed class RefreshNotificationsRequestedEvent : IEvent
    {
    }

    /// <summary>The backend told the player the guild changed (a member came or went, news arrived).</summary>
    public sealed class GuildNewsEvent : IEvent
    {
    }

    /// <summary>
    /// Seed is 0 when the start-fight reply has no parameters.
    /// </summary>
    public sealed class StartDungeonFightEvent(bool bossDefeated, long damageDone, int fightId, int seed) : IEvent
    {
        public bool BossDefeated { get; } = bossDefeated;

        public long DamageDone { get; } = damageDone;

        public int FightId { get; } = fightId;

        public int Seed { get; } = seed;
    }
}
