/*
 * Carries no data; the command name alone requests the grant.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class AddRandomShardCommandInputData : ICommandInputData
{
    public string GetCommandName() => "shard:add_random_shard";
}
