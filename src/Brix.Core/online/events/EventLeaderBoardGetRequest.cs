using QuillMoor.Game;

namespace QuillMoor.Online.Events;

/// <summary>The answer of "query/event-system-leaderboard", and the query an event instance describes.</summary>
public sealed class EventLeaderBoardGetRequest : GetRequestResponseData<EventLeaderBoardsData>
{
    public const string ApiId = EventLeaderBoardQuery.ApiId;

    /// <summary>Sends the event's query through a screen's requests; an earlier pending one of the same screen is the caller's to destroy.</summary>
    public static RequestCallbackHandler<EventLeaderBoardGetRequest> Send(BackendRequests requests, EventLeaderBoardQuery query, Action<EventLeaderBoardGetRequest> answer) =>
        requests.SendGetRequest(query.Api, answer, query.Parameters.Select(p => new BackendRequestParameter(p.Key, p.Value)).ToList());
}
