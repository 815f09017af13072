/*
 * Ties the stored seed record to its key, "seeds".
 */
namespace QuillMoor.Game;

public sealed class SeedsEnvelope : ModelEnvelope<SeedsSessionData>
{
    public const string Id = "seeds";

    public override string Key => Id;
}
