namespace Brix.Client.Screens.Guild;

/// <summary>What a guild ranking measures.</summary>
public enum GuildLeaderBoardType
{
    Level = 0,
    Donation = 1,
    Dungeon = 2,
}
