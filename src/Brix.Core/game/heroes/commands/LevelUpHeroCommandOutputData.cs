/*
 * Output of a completed level up; it adds no data.
 */
namespace QuillMoor.Game;

public sealed class LevelUpHeroCommandOutputData : CommandOutputData
{
}
