/*
 * Answers the start-data command with nothing beyond what CommandOutputData holds.
 */
namespace QuillMoor.Game;

public sealed class SetStartDataOutput : CommandOutputData
{
}
