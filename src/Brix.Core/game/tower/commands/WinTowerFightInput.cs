/*
 * Carries the rewards to grant for the win; the command reads neither Seed nor FloorId.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class WinTowerFightInput : ICommandInputData
{
    public int Seed { get; set; }

    public List<Reward> Rewards { get; set; } = new();

    public int FloorId { get; set; }

    public string GetCommandName() => "tower:win_fight";
}
