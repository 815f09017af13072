using QuillMoor.Online.Realtime;
using QuillMoor.Online.Refunds;

namespace QuillMoor.Online;

/// <summary>
/// The pushed commands of the running game, registered in this order. Each online feature adds its pairs here as
/// it lands ("guild:refresh", "friends:refresh", "arena:start_fight" and the rest).
/// </summary>
public static class MultiplayerCommandTable
{
    public static void Register(PushedCommandRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Add<RefundMakeEnvelope, RefundMakeCommand>(RefundMakeEnvelope.Name);
        registry.Add<FirebaseUpdateAuthCommandEnvelope, FirebaseUpdateAuthCommand>(FirebaseUpdateAuthCommandEnvelope.Name);
        registry.Add<Events.EventSystemRefreshLeaderboardEnvelope, Events.EventSystemRefreshLeaderboardCommand>(Events.EventSystemRefreshLeaderboardEnvelope.Name);
    }
}
