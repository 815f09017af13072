/*
 * Ties the player's record to its "player" key.
 */
namespace QuillMoor.Game;

public sealed class PlayerEnvelope : ModelEnvelope<PlayerSessionData>
{
    public const string Id = "player";

    public override string Key => Id;
}
