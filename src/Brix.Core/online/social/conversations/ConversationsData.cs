/*
 * Holds the conversation list, created empty so it can be filled in place.
 */
namespace QuillMoor.Online.Social;

public sealed class ConversationsData
{
    public List<ConversationData> Conversations { get; set; } = new();
}
