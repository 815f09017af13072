namespace QuillMoor.Online.Social;

/// <summary>"friends:refresh_requests": flags the list as new; the screens that listen download it.</summary>
public sealed class FriendsRequestsRefreshCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        OnlineLog.Debug("FriendsRequestsRefreshCommand");
        context.FriendRequestsModel.OnNewRequests();
    }
}
