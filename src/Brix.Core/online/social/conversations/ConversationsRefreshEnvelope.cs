/*
 * Ties the "conversations:refresh" command name to a payload type without fields.
 */
namespace QuillMoor.Online.Social;

public sealed class ConversationsRefreshEnvelope : CommandDataEnvelope<ConversationsRefreshData>
{
    public const string Name = "conversations:refresh";
}
