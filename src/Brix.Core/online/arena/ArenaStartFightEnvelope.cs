/*
 * Ties the name "arena:start_fight" to the ArenaStartFightData payload type.
 */
namespace QuillMoor.Online;

public sealed class ArenaStartFightEnvelope : CommandDataEnvelope<ArenaStartFightData>
{
    public const string Name = "arena:start_fight";
}
