/*
 * Marks a finished reward grant and adds no fields of its own.
 */
namespace QuillMoor.Game;

public sealed class DungeonAddRewardsTemporaryServerlessOutput : CommandOutputData
{
}
