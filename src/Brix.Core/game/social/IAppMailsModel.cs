namespace QuillMoor.Game;

public interface IAppMailsModel
{
    bool HasNewMails();
}
