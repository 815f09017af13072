namespace QuillMoor.Online.Social;

/// <summary>"friends:refresh": flags the list as new; the screens that listen download it.</summary>
public sealed class FriendsRefreshCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        OnlineLog.Debug("FriendsRefreshCommand");
        context.FriendsModel.OnNewFriends();
    }
}
