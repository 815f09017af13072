/*
 * Carries no values; the command name is the whole request.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class ResetCommandInputData : ICommandInputData
{
    public string GetCommandName() => "player:reset";
}
