/*
 * Carries the id of the requested start row to the command named by GameCommand.SetStartDataName.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class SetStartDataInput : ICommandInputData
{
    public int StartDefId { get; set; }

    public string GetCommandName() => GameCommand.SetStartDataName;
}
