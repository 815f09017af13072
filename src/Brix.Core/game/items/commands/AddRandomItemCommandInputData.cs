/*
 * Input without values that names the "items:add_random" command.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class AddRandomItemCommandInputData : ICommandInputData
{
    public string GetCommandName() => "items:add_random";
}
