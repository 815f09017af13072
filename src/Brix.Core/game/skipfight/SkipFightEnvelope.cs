/*
 * Names the key under which SkipFightModel's switch positions are stored.
 */
namespace QuillMoor.Game;

public sealed class SkipFightEnvelope : ModelEnvelope<SkipFightSessionData>
{
    public const string Id = "skip_fight";

    public override string Key => Id;
}
