/*
 * Reports a lost regular fight; the command does not read FloorId.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class LoseTowerFightInput : ICommandInputData
{
    public int FloorId { get; set; }

    public string GetCommandName() => "tower:lose_fight";
}
