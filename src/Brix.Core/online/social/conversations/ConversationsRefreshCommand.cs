namespace QuillMoor.Online.Social;

/// <summary>"conversations:refresh": flags new mails; the conversations tab downloads them.</summary>
public sealed class ConversationsRefreshCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        OnlineLog.Debug("ConversationsRefreshCommand");
        context.ConversationsModel.OnNewMails();
    }
}
