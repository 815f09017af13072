/*
 * Requests a new run through expedition:start and needs no parameters.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class StartExpeditionInput : ICommandInputData
{
    public string GetCommandName() => "expedition:start";
}
