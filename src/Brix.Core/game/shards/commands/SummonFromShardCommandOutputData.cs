/*
 * Empty reply of a completed summon; a refused one returns null.
 */
namespace QuillMoor.Game;

public sealed class SummonFromShardCommandOutputData : CommandOutputData
{
}
