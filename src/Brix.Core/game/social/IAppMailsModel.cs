namespace QuillMoor.Game;

public interface IAppMailsModel
{
    bool HasNewMails();

    /// <summary>The mails "app_mail:claim_many" grants from; until one is set a claim grants nothing.</summary>
    void UseMailRewards(IAppMailRewards source);
}
