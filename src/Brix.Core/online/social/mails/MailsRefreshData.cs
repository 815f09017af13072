namespace QuillMoor.Online.Social;

/// <summary>The data of "app_mail:refresh": nothing, the push only says new mails wait.</summary>
public sealed class MailsRefreshData : ICommandData
{
}
