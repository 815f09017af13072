/*
 * Marks a handled defeat and adds no fields of its own.
 */
namespace QuillMoor.Game;

public sealed class DungeonFightDefeatOutput : CommandOutputData
{
}
