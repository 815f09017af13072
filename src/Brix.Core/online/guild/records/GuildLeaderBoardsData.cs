namespace QuillMoor.Online.Guild;

/// <summary>A guild leaderboard with the own guild's rank.</summary>
public sealed class GuildLeaderBoardsData
{
    public int MyRank { get; set; }

    public List<GuildLeaderBoardData>? Guilds { get; set; }
}
