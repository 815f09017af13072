/*
 * Carries the wanted heroic switch, which the command passes to the dungeon model.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class DungeonChangeHeroicCommandInput : ICommandInputData
{
    public bool IsHeroic { get; set; }

    public string GetCommandName() => "dungeon:change_heroic";
}
