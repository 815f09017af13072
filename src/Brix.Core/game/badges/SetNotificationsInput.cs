/*
 * Names a badge by type number and object id with the wanted seen flag, and declares the command's
 * empty output.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class SetNotificationsInput : ICommandInputData
{
    public int Type { get; set; }

    public int TypeId { get; set; }

    public bool Seen { get; set; }

    public string GetCommandName() => "notification:set";
}

public sealed class SetNotificationsOutput : CommandOutputData
{
}
