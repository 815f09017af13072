/*
 * Empty reply, returned even when there was no row to grant.
 */
namespace QuillMoor.Game;

public sealed class AddRandomShardCommandOutputData : CommandOutputData
{
}
