/*
 * Marks a finished heroic switch and adds no fields of its own.
 */
namespace QuillMoor.Game;

public sealed class DungeonChangeHeroicCommandOutput : CommandOutputData
{
}
