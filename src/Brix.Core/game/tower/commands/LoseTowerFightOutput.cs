/*
 * Returned once the lost fight has used up the boost.
 */
namespace QuillMoor.Game;

public sealed class LoseTowerFightOutput : CommandOutputData
{
}
