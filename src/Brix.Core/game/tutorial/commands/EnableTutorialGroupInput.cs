/*
 * Carries one group name under the command name that requests enabling.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class EnableTutorialGroupInput : ICommandInputData
{
    public string GroupName { get; set; } = "";

    public string GetCommandName() => "tutorial:group_enable";
}
