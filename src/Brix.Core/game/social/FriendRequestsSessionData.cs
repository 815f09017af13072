namespace QuillMoor.Game;

/// <summary>The stored "friend_requests" record; the flag is written by the backend only.</summary>
public sealed class FriendRequestsSessionData : ISessionData
{
    public bool NewRequests { get; set; }
}
