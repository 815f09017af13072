/*
 * Names the key under which the conversations record is stored.
 */
namespace QuillMoor.Game;

public sealed class ConversationsEnvelope : ModelEnvelope<ConversationsSessionData>
{
    public const string Id = "conversations";

    public override string Key => Id;
}
