/*
 * Carries the squad to store when the secret fight's ticket can be paid; FloorId is not read.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class StartTowerSecretFightInput : ICommandInputData
{
    public SquadSlotData?[] Squad { get; set; } = Array.Empty<SquadSlotData?>();

    public int FloorId { get; set; }

    public string GetCommandName() => "tower:start_secret_fight";
}
