/*
 * Binds the command name "firebase:update_auth" to its payload type,
 * FirebaseUpdateAuthCommandData.
 */
namespace QuillMoor.Online.Realtime;

public sealed class FirebaseUpdateAuthCommandEnvelope : CommandDataEnvelope<FirebaseUpdateAuthCommandData>
{
    public const string Name = "firebase:update_auth";
}
