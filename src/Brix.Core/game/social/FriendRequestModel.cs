namespace QuillMoor.Game;

/// <summary>Holds the backend's flag that new friend requests wait.</summary>
public sealed class FriendRequestModel : GameModel, IFriendRequestModel
{
    private readonly FriendRequestsSessionModel _session = new();

    public FriendRequestModel(GameContext context)
        : base(context)
    {
        RegisterState(new FriendRequestsEnvelope(), _session);
    }

    public bool HasNewRequests() => _session.HasNewRequests();
}
