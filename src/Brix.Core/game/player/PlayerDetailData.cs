/*
 * Plain data carrier with settable members. PlayerModel fills only some of them for its own
 * player, leaving the rest at 0, false or null.
 */
namespace QuillMoor.Game;

/// <summary>A player's public record as icons and profiles show it.</summary>
public sealed class PlayerDetailData
{
    public int Id { get; set; }

    public string? Name { get; set; }

    public int Power { get; set; }

    public int MaxStage { get; set; }

    public int Level { get; set; }

    public int IconId { get; set; }

    public string? LastActiveAt { get; set; }

    public bool IsFriend { get; set; }

    public bool IsRequested { get; set; }

    public bool IsInvited { get; set; }

    /// <summary>
    /// A VIP definition id, not a flag; PlayerModel gives 0 while the badge option is off.
    /// </summary>
    public int VipBadge { get; set; }

    public int GuildId { get; set; }

    public string? GuildName { get; set; }

    public int GuildRole { get; set; }
}
