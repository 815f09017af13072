/*
 * Output of hero:evolve; it adds no data to the base.
 */
namespace QuillMoor.Game;

public sealed class EvolveHeroCommandOutputData : CommandOutputData
{
}
