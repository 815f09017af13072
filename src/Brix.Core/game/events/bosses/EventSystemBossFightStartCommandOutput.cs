/*
 * Answers a boss fight start and adds no data of its own.
 */
namespace QuillMoor.Game;

public sealed class EventSystemBossFightStartCommandOutput : CommandOutputData
{
}
