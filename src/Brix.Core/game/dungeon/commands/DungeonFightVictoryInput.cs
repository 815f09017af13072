/*
 * Carries the result of a won fight; DefId names the stage within the sheet chosen by DungeonDefId
 * and Bonus.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class DungeonFightVictoryInput : ICommandInputData
{
    public int Seed { get; set; }

    public int MaxStage { get; set; }

    public int DungeonDefId { get; set; }

    public bool Bonus { get; set; }

    public int DefId { get; set; }

    public string GetCommandName() => "dungeon:win_fight";
}
