namespace QuillMoor.Online.Events;

/// <summary>The empty payload of "event_system:refresh_leaderboard".</summary>
public sealed class EventSystemRefreshLeaderboardData : ICommandData
{
}
