/*
 * Marks a started fight; without a ticket the command returns null instead.
 */
namespace QuillMoor.Game;

public sealed class DungeonFightStartOutput : CommandOutputData
{
}
