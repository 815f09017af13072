/*
 * Output of a completed advance; it adds no data.
 */
namespace QuillMoor.Game;

public sealed class AdvanceHeroCommandOutputData : CommandOutputData
{
}
