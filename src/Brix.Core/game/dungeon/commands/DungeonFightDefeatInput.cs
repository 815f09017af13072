/*
 * Names the defeat command; a defeat needs no further data.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class DungeonFightDefeatInput : ICommandInputData
{
    public string GetCommandName() => "dungeon:fight_defeat";
}
