/*
 * Pairs the pushed command's name with its payload type, which has no fields.
 */
namespace QuillMoor.Online.Events;

public sealed class EventSystemRefreshLeaderboardEnvelope : CommandDataEnvelope<EventSystemRefreshLeaderboardData>
{
    public const string Name = "event_system:refresh_leaderboard";
}
