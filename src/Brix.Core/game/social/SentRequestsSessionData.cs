namespace QuillMoor.Game;

/// <summary>The stored "sent_requests" record; the flag is written by the backend only.</summary>
public sealed class SentRequestsSessionData : ISessionData
{
    public bool NewRequests { get; set; }
}
