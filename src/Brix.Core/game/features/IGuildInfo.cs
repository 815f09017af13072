namespace QuillMoor.Game;

public interface IGuildInfo
{
    /// <summary>None without a guild.</summary>
    string? GuildName { get; }

    /// <summary>The donation level's guild-dungeon ticket count, none without a donation row.</summary>
    int? DungeonTickets { get; }
}
