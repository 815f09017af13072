/*
 * Marks a finished reset and adds no fields of its own.
 */
namespace QuillMoor.Game;

public sealed class DungeonResetOutput : CommandOutputData
{
}
