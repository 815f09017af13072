/*
 * Input of hero:expand_storage; it carries only the command name.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class UpgradeHeroesStorageCommandInputData : ICommandInputData
{
    public string GetCommandName() => "hero:expand_storage";
}
