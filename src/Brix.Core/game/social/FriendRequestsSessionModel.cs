namespace QuillMoor.Game;

/// <summary>Holds the stored friend-requests record.</summary>
public sealed class FriendRequestsSessionModel : SessionModel<FriendRequestsSessionData>
{
    public bool HasNewRequests() => _sessionData.NewRequests;
}
