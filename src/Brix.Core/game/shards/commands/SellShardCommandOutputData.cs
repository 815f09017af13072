/*
 * Empty reply of a completed sale; a refused one returns null.
 */
namespace QuillMoor.Game;

public sealed class SellShardCommandOutputData : CommandOutputData
{
}
