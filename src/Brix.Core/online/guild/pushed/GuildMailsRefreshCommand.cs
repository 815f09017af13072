namespace QuillMoor.Online.Guild;

/// <summary>"guild_mail:refresh": new guild mails wait on the backend; its data, if any, is not read.</summary>
public sealed class GuildMailsRefreshCommand : IBackendCommand<MultiplayerContext>
{
    public void Execute(MultiplayerContext context, ICommandData? data)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.MyGuildModel.OnNewMails();
    }
}
