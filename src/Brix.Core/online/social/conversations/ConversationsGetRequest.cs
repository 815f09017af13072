using QuillMoor.Game;

namespace QuillMoor.Online.Social;

/// <summary>The answer of "query/conversations": the conversations in the order shown.</summary>
public sealed class ConversationsGetRequest : GetRequestResponseData<List<ConversationData>>
{
    public const string ApiId = "query/conversations";
}
