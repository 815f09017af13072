using QuillMoor.Game;
using QuillMoor.Online.Events;

namespace Brix.Client.Screens.Events;

/// <summary>Where the leaderboard popup reads an event's ranking: the backend, or a fixed list in the developer scenes.</summary>
public interface IEventLeaderBoardSource
{
    /// <summary>Sends the query; the answer arrives on a later frame through <paramref name="answer"/>. Returns false when nothing could be sent.</summary>
    bool Request(EventLeaderBoardQuery query, Action<EventLeaderBoardGetRequest> answer);

    /// <summary>Drops a pending request; its answer never arrives.</summary>
    void Cancel();

    /// <summary>Advances pending requests on the screen's frame.</summary>
    void Update();
}
