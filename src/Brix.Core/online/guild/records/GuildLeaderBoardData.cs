using QuillMoor.Game;

namespace QuillMoor.Online.Guild;

/// <summary>One row of a guild leaderboard.</summary>
public sealed class GuildLeaderBoardData
{
    public int Rank { get; set; }

    public GuildSessionData? Guild { get; set; }

    public GuildDungeonSessionData? Dungeon { get; set; }
}
