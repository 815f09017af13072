/*
 * Names the target of expedition:move, matched by Id against the reachable nodes.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class MoveExpeditionInput : ICommandInputData
{
    public int NodeId { get; set; }

    public string GetCommandName() => "expedition:move";
}
