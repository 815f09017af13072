/*
 * Ties the name "arena:cancel_fight" to the ArenaCancelFightData payload type.
 */
namespace QuillMoor.Online;

public sealed class ArenaCancelFightEnvelope : CommandDataEnvelope<ArenaCancelFightData>
{
    public const string Name = "arena:cancel_fight";
}
