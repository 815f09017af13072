/*
 * Carries one notification as plain data; MyGuildSessionData keeps these in a list that may be
 * null, and the string constants are the kinds to compare Type with.
 */
namespace QuillMoor.Game;

/// <summary>A guild notification addressed to the player.</summary>
public sealed class GuildNotificationData
{
    public const string WELCOME = "welcome";
    public const string KICK = "kick";
    public const string PROMOTE = "promote";
    public const string DEMOTE = "demote";
    public const string GUILD_LEVEL_UP = "guild_level_up";
    public const string DONATION_LEVEL_UP = "donation_level_up";

    public int Id { get; set; }

    public int PlayerId { get; set; }

    /// <summary>
    /// A plain string, so a kind outside the constants above, or null, can be held too.
    /// </summary>
    public string? Type { get; set; }

    public int GuildId { get; set; }

    public string? GuildName { get; set; }

    public int Role { get; set; }

    public GuildEmblemData? Emblem { get; set; }

    public int Level { get; set; }

    public int DonationLevel { get; set; }

    public string? CreatedAt { get; set; }
}
