/*
 * Names the dungeon whose variant decides which entrance is reset.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class DungeonResetInput : ICommandInputData
{
    public int DungeonDefId { get; set; }

    public string GetCommandName() => "dungeon:reset";
}
