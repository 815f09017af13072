/*
 * Requests a storage upgrade by command name alone; the model determines the level.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class UpgradeWeaponsStorageCommandInputData : ICommandInputData
{
    public string GetCommandName() => "weapon:expand_storage";
}
