/*
 * Types the answer as a list of PlayerDetailData, the element type RecipientsModel.Load accepts.
 */
using QuillMoor.Game;

namespace QuillMoor.Online;

/// <summary>The answer of "query/conversation-recipients".</summary>
public sealed class RecipientsGetRequest : GetRequestResponseData<List<PlayerDetailData>>
{
    public const string ApiId = "query/conversation-recipients";
}
