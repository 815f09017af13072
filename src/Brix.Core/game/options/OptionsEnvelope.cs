/*
 * Ties the settings record to its "game_options" key.
 */
namespace QuillMoor.Game;

public sealed class OptionsEnvelope : ModelEnvelope<OptionsSessionData>
{
    public const string Id = "game_options";

    public override string Key => Id;
}
