namespace QuillMoor.Online.Social;

/// <summary>Direct post "app_mail:delete_many"; the screens report deletions as the game command instead.</summary>
public sealed class MailDeletePostRequestData : PostCommandData
{
    public List<int> AppMailIds { get; set; } = new();

    public override string GetCommandName() => "app_mail:delete_many";
}
