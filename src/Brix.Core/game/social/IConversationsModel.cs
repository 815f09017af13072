/*
 * Exposes the new-mails flag alone; Reset is reachable only through ConversationsModel itself.
 */
namespace QuillMoor.Game;

public interface IConversationsModel
{
    bool HasNewMails();
}
