/*
 * Adds no data; the type alone marks a doubled claim's result.
 */
namespace QuillMoor.Game;

public sealed class DoubleClaimRewardsOutput : CommandOutputData
{
}
