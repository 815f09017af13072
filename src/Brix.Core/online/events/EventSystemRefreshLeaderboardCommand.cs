using QuillMoor.Common;

namespace QuillMoor.Online.Events;

/// <summary>"event_system:refresh_leaderboard": tells the open leaderboards to read their event again; changes no model.</summary>
public sealed class EventSystemRefreshLeaderboardCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        OnlineLog.Debug(nameof(EventSystemRefreshLeaderboardCommand));
        context.EventAggregator.Trigger(new EventSystemRefreshLeaderboardEvent());
    }

    /// <summary>Raised on the multiplayer aggregator.</summary>
    public sealed class EventSystemRefreshLeaderboardEvent : IEvent;
}
