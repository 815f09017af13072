/*
 * Carries the rewards to grant for the secret win; the command does not read FloorId.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class WinTowerSecretFightInput : ICommandInputData
{
    public List<Reward> Rewards { get; set; } = new();

    public int FloorId { get; set; }

    public string GetCommandName() => "tower:win_secret_fight";
}
