/*
 * Binds the entrances' session data to the key "entrances".
 */
namespace QuillMoor.Game;

public sealed class EntrancesEnvelope : ModelEnvelope<EntrancesSessionData>
{
    public const string Id = "entrances";

    public override string Key => Id;
}
