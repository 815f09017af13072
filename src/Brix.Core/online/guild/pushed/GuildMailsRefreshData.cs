namespace QuillMoor.Online.Guild;

/// <summary>Whatever the mail refresh carries; never read.</summary>
public sealed class GuildMailsRefreshData : ICommandData
{
}
