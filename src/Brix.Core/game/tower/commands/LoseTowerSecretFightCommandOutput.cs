/*
 * Returned once the lost secret fight has used up the boost.
 */
namespace QuillMoor.Game;

public sealed class LoseTowerSecretFightCommandOutput : CommandOutputData
{
}
