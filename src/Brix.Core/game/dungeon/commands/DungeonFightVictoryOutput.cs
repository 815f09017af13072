/*
 * Marks a recorded victory and adds no fields of its own.
 */
namespace QuillMoor.Game;

public sealed class DungeonFightVictoryOutput : CommandOutputData
{
}
