/*
 * Reports a lost secret fight; the command does not read FloorId.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class LoseTowerSecretFightCommandInput : ICommandInputData
{
    public int FloorId { get; set; }

    public string GetCommandName() => "tower:lose_secret_fight";
}
