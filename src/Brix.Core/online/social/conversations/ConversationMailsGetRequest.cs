using QuillMoor.Game;

namespace QuillMoor.Online.Social;

/// <summary>The answer of "query/conversation-mails" ("friend_id"): the mails, newest first.</summary>
public sealed class ConversationMailsGetRequest : GetRequestResponseData<List<ConversationMailData>>
{
    public const string ApiId = "query/conversation-mails";
}
