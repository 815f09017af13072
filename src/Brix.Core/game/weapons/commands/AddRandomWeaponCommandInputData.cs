/*
 * Requests a random weapon by command name alone, without parameters.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

public sealed class AddRandomWeaponCommandInputData : ICommandInputData
{
    public string GetCommandName() => "weapons:add_random";
}
