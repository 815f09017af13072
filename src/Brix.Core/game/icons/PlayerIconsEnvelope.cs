/*
 * Stores the player icons data under the key player_icons.
 */
namespace QuillMoor.Game;

public sealed class PlayerIconsEnvelope : ModelEnvelope<PlayerIconsSessionData>
{
    public const string Id = "player_icons";

    public override string Key => Id;
}
