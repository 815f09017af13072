namespace QuillMoor.Game;

/// <summary>Stand-in for the guild model: no guild.</summary>
public sealed class StandInGuildModel : IGuildInfo
{
    public string? GuildName { get; set; }

    public int? DungeonTickets { get; set; }
}
